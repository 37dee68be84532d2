/*
 * Builds the bars node from code: the root sets the width, two calls to one helper lay the HP and
 * rage bars across it, and the badge hangs off its left edge. The unit's UI component goes on
 * last, once the named children exist.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>A unit's bars: HP over rage, stretched to the bars' width, with the action countdown in a badge on the left.</summary>
public sealed class UnitSimpleInfoTemplate : IGameTemplate
{
    private const string Bars = ConstString.SpritesUIPath + "UnitBar/";

    public string Path => ConstString.PrefabUnitSimpleInfoUIPath;

    public void Build(Node root)
    {
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(56, 24);
        // Offsets are from the root's middle: HP covers -2.5 to 10.5 and rage -12.5 to -3.5,
        // leaving a one-unit gap.
        Bar(root, "Sli_UnitHP", "HPFill", "BarBack", 4, 13);
        Bar(root, "Sli_UnitMP", "RageFill", "RageBack", -8, 9);
        var badge = UiKit.Box(root, "Img_Timer", Vector2.Zero, new Vector2(34, 34));
        var rect = badge.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        // Measured from the left edge: on the 56-wide root the badge spans -59 to -25, overlapping
        // the bars by 3.
        rect.AnchoredPosition = new Vector2(-14, -2);
        Image(badge, Bars + "Timer");
        var timer = UiKit.Label(badge, "Tex_Timer", "0", 26, new Vector2(0, 1), new Vector2(34, 34), UiKit.Cream);
        // A longer countdown stays on one line.
        timer.Wrap = false;
        root.AddComponent<UnitSimpleInfoUI>();
    }

    private static void Bar(Node root, string name, string fill, string back, float y, float height)
    {
        var node = UiKit.Box(root, name, Vector2.Zero, Vector2.Zero);
        var rect = node.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        // Zero adds nothing to the anchored span, so the bar is as wide as the root.
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, y);
        Image(node, Bars + back);
        var fillNode = UiKit.Fill(node, "Fill");
        var fillImage = Image(fillNode, Bars + fill);
        fillImage.Type = ImageType.Filled;
        var slider = node.AddComponent<Slider>();
        slider.Transition = SelectableTransition.None;
        // Display only; with no transition, being non-interactable doesn't tint it.
        slider.Interactable = false;
        slider.FillRect = fillNode.GetComponent<RectTransform>();
    }

    private static Image Image(Node node, string path)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = UiKit.Load(node, path);
        image.RaycastTarget = false;
        return image;
    }
}
