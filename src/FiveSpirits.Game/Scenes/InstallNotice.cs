using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// One line along the bottom of every screen saying that the install is damaged (the host finds
/// out, a broken font for one), so the player reads it without opening the log. It takes no
/// presses and stays across scene changes.
/// </summary>
public static class InstallNotice
{
    public const string NodeName = "InstallNotice";

    public static void Show(World world, string message)
    {
        if (world.FindNode(NodeName) is not null) return;
        var canvas = SceneParts.AddCanvas(world, NodeName, 2000, lasting: true);
        var line = SceneParts.AddText(world, canvas, "Tex_Notice", message, 30, new Vector2(0, -778), new Vector2(880, 40));
        line.Color = new Color(1f, 0.82f, 0.55f);
        line.OutlineColor = new Color(0.1f, 0.05f, 0.05f);
    }
}
