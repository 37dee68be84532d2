/*
 * Builds the confirmation dialog's node tree: a stretched root carrying CertainPanel, a shade, and
 * a box that parents the frame, header, question and buttons. Positions inside the box are
 * relative to its centre.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The confirmation overlay: a shade over the screen, a framed question and two answers.</summary>
public sealed class CertainPanelTemplate : IGameTemplate
{
    public string Path => ConstString.UIPanelPath + ConstString.CertainPanelName;

    public void Build(Node root)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<CertainPanel>();
        UiKit.Shade(root, "Img_Shade", 0.6f);
        var box = UiKit.Box(root, "Img_Box", new Vector2(0, 40), new Vector2(720, 480));
        UiKit.Frame(box, "Frame", 48);
        // The box reaches 240 above its centre and the ribbon spans 180 to 284, so it straddles
        // the top edge.
        UiKit.Picture(box, "Img_Header", "Ribbon", new Vector2(0, 232), new Vector2(460, 104));
        UiKit.Label(box, "Tex_Title", "提示", 48, new Vector2(0, 240), new Vector2(400, 80), UiKit.Cream);
        var question = UiKit.Label(box, "Tex_ShowText", "确定要重置游戏吗？\n所有进度都将清空，无法恢复。", 40, new Vector2(0, 50), new Vector2(600, 200));
        question.Wrap = true;
        UiKit.Button(box, "Btn_Certain", "Red", "确定", new Vector2(-160, -150), new Vector2(260, 104), 44);
        // Mirrors the other button: centres 320 apart, less 260 of width, leave a 60 gap.
        UiKit.Button(box, "Btn_Cancel", "Teal", "取消", new Vector2(160, -150), new Vector2(260, 104), 44);
    }
}
