/*
 * Builds the tutorial overlay from two tables, one for forced guides and one for plain tips. Build
 * creates the mask bands first, then turns each Forced row into a page through ForcedGuide and
 * each Tips row into a page holding one TipBox. Both kinds share TipBox for the framed words.
 * Highlight areas get placeholder geometry here, while their pulsing and pointing animations start
 * during the build.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The tutorial overlay: "ForceGuide" with the darkening "GuideMask" (four bands around the
/// highlighted part) and the forced guides, "TipGuide" with the three tips. A forced guide's
/// "Area" children are the highlighted rectangles; its "Tips" child holds the words.
/// </summary>
public sealed class GOGuidePanelTemplate : IGameTemplate
{
    private static readonly Color Dark = new(0.02f, 0.02f, 0.07f, 0.62f);

    /// <summary>
    /// Areas is the number of highlight rectangles to create: 2 yields children "Area1" and
    /// "Area2".
    /// </summary>
    private static readonly (string Name, int Areas, string Text)[] Forced =
    [
        ("Guide01", 2, "交换这两个元素，让三个相同的元素连成一线！"),
        ("Guide03", 2, "战场变宽了！交换它们，消除更多元素。"),
        ("Guide04", 2, "火精灵升到3级后，消除火元素会灼烧敌人。试试看！"),
        ("Guide05", 1, "点击敌人，查看它的生命、状态和技能。"),
        ("Guide06", 2, "消除元素会为同色的卡牌充能。交换它们！"),
        ("Guide07", 1, "卡牌充满了！点击它释放技能。"),
    ];

    private static readonly (string Name, string Text)[] Tips =
    [
        ("Guide02", "被消除的元素会攻击上方范围内的敌人。\n敌人走到最底行时会攻击你！"),
        ("Guide08", "技能能扭转战局，留到关键时刻再用！"),
        ("Guide09", "新的一波敌人来了！\n一次消除五个元素可以再行动一回合。"),
    ];

    public string Path => ConstString.UIPanelPath + ConstString.GOGuidePanelName;

    public void Build(Node root)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<GOGuidePanel>();
        var force = UiKit.Fill(root, "ForceGuide");
        var mask = UiKit.Fill(force, "GuideMask");
        // The bands are created with zero size, so they cover nothing until they are given a
        // position and extent.
        foreach (var band in new[] { "Top", "Bottom", "Left", "Right" })
            UiKit.Box(mask, band, Vector2.Zero, Vector2.Zero).AddComponent<Image>().Color = Dark;
        foreach (var (name, areas, text) in Forced) ForcedGuide(force, name, areas, text);
        var tip = UiKit.Fill(root, "TipGuide");
        foreach (var (name, text) in Tips) TipBox(UiKit.Fill(tip, name), text, new Vector2(0, 300));
    }

    private static void ForcedGuide(Node force, string name, int areas, string text)
    {
        var guide = UiKit.Fill(force, name);
        // Counts from 1 because the index becomes part of the node's name.
        for (var i = 1; i <= areas; i++)
        {
            var area = UiKit.Box(guide, "Area" + i, Vector2.Zero, new Vector2(100, 100));
            var frame = UiKit.Fill(area, "Img_Frame").AddComponent<Image>();
            frame.Sprite = UiKit.Load(area, ConstString.SpritesUIPath + "Guide/Frame");
            frame.RaycastTarget = false;
            // Loop count -1 with Yoyo repeats without end, swelling the frame to 1.08 and back.
            frame.Node.DOScale(1.08f, 0.5f).SetLoops(-1, LoopType.Yoyo);
            // The hand belongs to the first area alone; later areas get just the pulsing frame.
            if (i != 1) continue;
            var hand = FlowKit.Sprite(area, "Img_Hand", ConstString.SpritesUIPath + "Guide/Hand", new Vector2(40, -60), new Vector2(90, 108));
            // The target is taken from the hand's current height, so it bobs between there and 20
            // units lower.
            hand.Node.DOLocalMoveY(hand.Node.LocalPosition.Y - 20, 0.6f).SetLoops(-1, LoopType.Yoyo);
        }
        // The holder carries the 300 offset and the box inside sits at zero, which puts forced
        // words at the same height as the plain tips.
        var tips = UiKit.Box(guide, "Tips", new Vector2(0, 300), new Vector2(760, 200));
        TipBox(tips, text, Vector2.Zero);
    }

    private static void TipBox(Node parent, string text, Vector2 pos)
    {
        var box = UiKit.Frame(parent, "Img_Tip", "Tooltip", pos, new Vector2(760, 200), 28, raycast: false);
        FlowKit.Sprite(box.Node, "Img_Guide", ConstString.SpritesUIPath + "Loading/Emblem", new Vector2(-310, 0), new Vector2(110, 110));
        // Centred at 60 and 600 wide, the words start at -240, clear of the emblem, whose right
        // edge is at -255.
        var words = UiKit.Label(box.Node, "Tex_Guide", text, 36, new Vector2(60, 0), new Vector2(600, 170));
        words.Alignment = TextAnchor.MiddleLeft;
    }
}
