using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public static partial class SettingPanelTemplate
{
    /// <summary>Height the play settings add under the audio rows.</summary>
    public const float PlayRowsHeight = 230;

    /// <summary>The play settings: battle speed and full screen on one row, the hint and reduced flashing on the next.</summary>
    private static void PlayRows(Node panel, float y)
    {
        UiKit.Label(panel, "Tex_GameSpeed", "速度", 38, new Vector2(-270, y), new Vector2(140, 60));
        var speed = UiKit.Button(panel, "Btn_GameSpeed", "Teal", "×1", new Vector2(-120, y), new Vector2(150, 80), 34);
        // On a pill this low the label would sit on the face's shine: lower it onto the plain face.
        if (speed.Node.Find("Text")?.GetComponent<RectTransform>() is { } label) label.AnchoredPosition = new Vector2(0, -2);
        UiKit.Label(panel, "Tex_Fullscreen", "全屏", 38, new Vector2(70, y), new Vector2(140, 60));
        FlowKit.Switch(panel, "Tog_Fullscreen", new Vector2(220, y));
        y -= 115;
        UiKit.Label(panel, "Tex_Hint", "提示", 38, new Vector2(-270, y), new Vector2(140, 60));
        FlowKit.Switch(panel, "Tog_Hint", new Vector2(-120, y));
        UiKit.Label(panel, "Tex_ReducedFlashing", "减少闪烁", 38, new Vector2(70, y), new Vector2(160, 60));
        FlowKit.Switch(panel, "Tog_ReducedFlashing", new Vector2(220, y));
    }
}
