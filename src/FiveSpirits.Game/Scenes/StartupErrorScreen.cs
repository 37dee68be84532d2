using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Shown when start-up stops on a broken table: the message that names the file, row and key,
/// over everything, taking every press, kept across scene changes so nothing goes on behind it.
/// </summary>
internal static class StartupErrorScreen
{
    public const string NodeName = "StartupError";

    public static Node Show(World world, string message)
    {
        var canvas = SceneParts.AddCanvas(world, NodeName, 1000, lasting: true);
        var back = SceneParts.AddLayer(world, canvas, "Img_Background").AddComponent<Image>();
        back.Color = new Color(0.12f, 0.05f, 0.06f);
        var title = SceneParts.AddText(world, canvas, "Tex_Title", "配置表读取失败", 72, new Vector2(0, 360), new Vector2(820, 120));
        title.Color = new Color(1f, 0.72f, 0.62f);
        var detail = SceneParts.AddText(world, canvas, "Tex_Message", message, 40, new Vector2(0, 0), new Vector2(800, 520));
        detail.Alignment = TextAnchor.UpperCenter;
        SceneParts.AddText(world, canvas, "Tex_Hint", "请修复该表格后重新启动游戏", 40, new Vector2(0, -420), new Vector2(820, 80))
            .Color = new Color(0.9f, 0.88f, 0.8f);
        return canvas;
    }
}
