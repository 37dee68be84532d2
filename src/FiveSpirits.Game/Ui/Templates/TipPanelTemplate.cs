using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The tip overlay: a dark rounded box with one text; nothing of it takes a press.</summary>
public sealed class TipPanelTemplate : IGameTemplate
{
    public string Path => ConstString.UIPanelPath + ConstString.TipPanelName;

    public void Build(Node root)
    {
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 120);
        // The root's own text mirrors the visible one, which sits inside the frame's padding.
        var mirror = root.AddComponent<Text>();
        mirror.Color = Color.Clear;
        mirror.FontSize = 36;
        root.AddComponent<TipPanel>();
        UiKit.Frame(UiKit.Fill(root, "Img_Back"), "Tooltip", 28, raycast: false);
        var content = UiKit.Fill(root, "Content");
        content.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-40, -24);
        var text = content.AddComponent<Text>();
        text.FontSize = 36;
        text.Color = UiKit.Cream;
        text.OutlineColor = UiKit.InkOutline;
        text.Alignment = TextAnchor.MiddleCenter;
    }
}
