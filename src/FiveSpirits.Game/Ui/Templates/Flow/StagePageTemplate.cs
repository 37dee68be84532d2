using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The stage map page: "StagePanel" with the tall map "StagePanelHolder" (bottom at the page's
/// bottom, 4800 high) and under "StageHolder" one node per stage along the road.
/// </summary>
public static class StagePageTemplate
{
    /// <summary>Stage nodes drawn on the map; nodes beyond the catalogue are hidden by the map's set-up.</summary>
    public const int NodeCount = 30;

    public static void Build(Node page)
    {
        var panel = UiKit.Fill(page, "StagePanel");
        panel.AddComponent<StagePanel>();
        // The panel's pivot is its bottom: the holder's local position 0 puts the map's bottom there.
        var panelRect = panel.GetComponent<RectTransform>()!;
        panelRect.Pivot = new Vector2(0.5f, 0);
        panelRect.AnchoredPosition = Vector2.Zero;
        var holder = panel.World.CreateNode("StagePanelHolder", panel);
        var rect = holder.AddComponent<RectTransform>();
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(MainMenuPanelTemplate.PageWidth, StagePanel.MapHeight);
        holder.LocalPosition = Vector3.Zero;
        var map = holder.AddComponent<Image>();
        map.Sprite = UiKit.Load(holder, FlowKit.MenuArt + "StageMap");
        var stages = UiKit.Box(holder, "StageHolder", Vector2.Zero, new Vector2(MainMenuPanelTemplate.PageWidth, StagePanel.MapHeight));
        for (var i = 1; i <= NodeCount; i++) StageNode(stages, i);
    }

    /// <summary>
    /// Where stage <paramref name="i"/> sits, from the map's bottom centre; the map picture's road
    /// is drawn through the same points by the asset generator.
    /// </summary>
    public static Vector2 NodePosition(int i) => new(250 * MathF.Sin((i - 1) * 0.75f), 300 + (i - 1) * 150);

    private static void StageNode(Node stages, int i)
    {
        var p = NodePosition(i);
        var node = UiKit.Box(stages, "StageUI" + i, new Vector2(p.X, p.Y - StagePanel.MapHeight / 2), new Vector2(150, 150));
        node.AddComponent<Image>().Sprite = UiKit.Load(node, ConstString.SpritesStagePath + "Lock");
        node.AddComponent<StageUI>();
        var unclear = UiKit.Box(node, "UnclearNum", new Vector2(0, 2), new Vector2(100, 60));
        FlowKit.DigitPair(unclear, "Img_UnlearTensNum", "Img_UnclearDigitsNum", Vector2.Zero, new Vector2(36, 50));
        var clear = UiKit.Box(node, "ClearNum", new Vector2(0, 2), new Vector2(100, 60));
        FlowKit.DigitPair(clear, "Img_ClearTensNum", "Img_ClearDigitsNum", Vector2.Zero, new Vector2(36, 50));
    }
}
