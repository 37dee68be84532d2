using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// A screen of the scene's own until its panel exists: a full-screen colour with a centred
/// title and a line under it, on a canvas below the UI canvas so later panels cover it.
/// </summary>
internal static class PlaceholderScreen
{
    public static Node Build(World world, string name, Color background, string title, string line, string? backgroundPicture = null)
    {
        var canvas = SceneParts.AddCanvas(world, name, -10);
        var back = SceneParts.AddLayer(world, canvas, "Img_Background").AddComponent<Image>();
        back.Color = background;
        if (backgroundPicture is not null && world.GetService<ResourceStore>()?.LoadSprite(backgroundPicture) is { } picture)
        {
            back.Sprite = picture;
            back.Color = Color.White;
        }
        var titleText = SceneParts.AddText(world, canvas, "Tex_Title", title, 120, new Vector2(0, 150), new Vector2(860, 200));
        titleText.OutlineColor = new Color(0, 0, 0, 0.6f);
        var lineText = SceneParts.AddText(world, canvas, "Tex_Hint", line, 52, new Vector2(0, -120), new Vector2(860, 100));
        lineText.Color = new Color(0.98f, 0.95f, 0.85f);
        lineText.OutlineColor = new Color(0, 0, 0, 0.5f);
        return canvas;
    }
}
