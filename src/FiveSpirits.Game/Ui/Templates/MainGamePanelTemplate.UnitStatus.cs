using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class MainGamePanelTemplate
{
    /// <summary>
    /// Where the details box opens: on the left, for a unit on the right half of the board (mirrored for the left half).
    /// It fills the room between the board's frame and the gold and buttons row, so it hides none of the board.
    /// </summary>
    public static readonly Vector2 UnitStatusPos = new(-222, 312);

    public static readonly Vector2 UnitStatusSize = new(420, 388);

    // A press anywhere on the screen reaches the panel, so one outside the box can close it.
    private static void BuildUnitStatus(Node root)
    {
        var panel = UiKit.Fill(root, "UnitStatusPanel");
        panel.AddComponent<Image>().Color = Color.Clear;
        panel.AddComponent<UnitStatusPanel>();
        var box = UiKit.Box(panel, "UnitStatus", UnitStatusPos, UnitStatusSize);
        UiKit.Frame(box, "Frame", 40);
        UiKit.Picture(box, "Img_PortraitBack", "BuffSlot", new Vector2(-130, 116), new Vector2(112, 112));
        var portrait = UiKit.Box(box, "Img_Portrait", new Vector2(-130, 118), new Vector2(92, 92)).AddComponent<Image>();
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        var name = UiKit.Label(box, "UnitName", "", 38, new Vector2(60, 144), new Vector2(240, 56), UiKit.GoldText);
        name.Alignment = TextAnchor.MiddleLeft;
        UiKit.Label(box, "UnitHP", "", 30, new Vector2(60, 95), new Vector2(240, 42)).Alignment = TextAnchor.MiddleLeft;
        var lines = new[] { "UnitActTimer", "UnitMoveSpeed", "UnitAttackPoint", "UnitSkillIntroduce" };
        for (var i = 0; i < lines.Length; i++)
            UiKit.Label(box, lines[i], "", 30, new Vector2(0, 34 - i * 33), new Vector2(356, 33)).Alignment = TextAnchor.MiddleLeft;
        UiKit.Label(box, "Tex_StatusTitle", "状态", 28, new Vector2(0, -103), new Vector2(356, 33), UiKit.GoldText).Alignment = TextAnchor.MiddleLeft;
        var icons = UiKit.Box(box, "Content", new Vector2(0, -150), new Vector2(356, 64)).AddComponent<GridLayoutGroup>();
        icons.CellSize = new Vector2(64, 64);
        icons.Spacing = new Vector2(8, 8);
    }
}
