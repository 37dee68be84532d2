using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Small builders for the skill controls beside the screen kit's: a picture by resource path, a flat colour, an outlined text.</summary>
public static class UiParts
{
    /// <summary>A picture from a resource path (null: none yet, the owner loads it later).</summary>
    public static Image Picture(Node parent, string name, string? path, Vector2 position, Vector2 size, bool takesPresses = true)
    {
        var image = UiKit.Box(parent, name, position, size).AddComponent<Image>();
        if (path is not null) image.Sprite = BoardPictures.Load(path);
        image.RaycastTarget = takesPresses;
        return image;
    }

    public static Image Flat(Node parent, string name, Color color, Vector2 position, Vector2 size)
    {
        var image = UiKit.Box(parent, name, position, size).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Node parent, string name, string content, float fontSize, Vector2 position, Vector2 size)
    {
        var text = UiKit.Box(parent, name, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.OutlineColor = new Color(0, 0, 0, 0.7f);
        return text;
    }
}
