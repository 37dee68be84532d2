using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class MainGamePanelTemplate
{
    /// <summary>Where the details box opens: on the left, for a unit on the right half of the board (mirrored for the left half).</summary>
    public static readonly Vector2 UnitStatusPos = new(-222, 270);

    // A press anywhere on the screen reaches the panel, so one outside the box can close it.
    private static void BuildUnitStatus(Node root)
    {
        var panel = UiKit.Fill(root, "UnitStatusPanel");
        panel.AddComponent<Image>().Color = Color.Clear;
        panel.AddComponent<UnitStatusPanel>();
        var box = UiKit.Box(panel, "UnitStatus", UnitStatusPos, new Vector2(420, 440));
        UiKit.Frame(box, "Frame", 40);
        UiKit.Label(box, "UnitName", "", 40, new Vector2(0, 172), new Vector2(360, 56), UiKit.GoldText);
        var lines = new[] { "UnitHP", "UnitActTimer", "UnitMoveSpeed", "UnitAttackPoint", "UnitSkillIntroduce" };
        for (var i = 0; i < lines.Length; i++)
            UiKit.Label(box, lines[i], "", 30, new Vector2(0, 112 - i * 44), new Vector2(356, 42)).Alignment = TextAnchor.MiddleLeft;
        UiKit.Label(box, "Tex_StatusTitle", "状态", 28, new Vector2(0, -122), new Vector2(356, 36), UiKit.GoldText).Alignment = TextAnchor.MiddleLeft;
        var icons = UiKit.Box(box, "Content", new Vector2(0, -176), new Vector2(356, 64)).AddComponent<GridLayoutGroup>();
        icons.CellSize = new Vector2(64, 64);
        icons.Spacing = new Vector2(8, 8);
    }
}
