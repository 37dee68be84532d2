using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The tip overlay: a short notice that rises and fades out, or a tooltip that follows the
/// pointer inside the screen's left and right edges. Its timers are its own, cancelled by hiding.
/// </summary>
public sealed partial class TipPanel : BasePanel
{
    public Text? toolTipText;
    public Text? contentText;
    public Vector2 offset = new(50, 200);
    public Vector3 CommonTipPos;
    public float CommonTipMoveDis = 100;
    public int InitTextSize;

    public RectTransform Rect => Node.GetOrAddComponent<RectTransform>();

    public override void InitPanel()
    {
        CommonTipPos = new Vector3(0, World.Screen.Height * 0.25f, 0);
        toolTipText = Node.GetComponent<Text>();
        contentText = Node.Find("Content")?.GetComponent<Text>();
        InitTextSize = (int)(toolTipText?.FontSize ?? 0);
        base.InitPanel();
        HidePanel();
        PlayerTips.Shown += OnPlayerTip;
    }

    // Messages for the player rise as common tips; a tip panel of an earlier run lets go of them.
    private void OnPlayerTip(string text)
    {
        if (IsDestroyed || GameManager.Instance?.uiManger?.TipPanel != this)
        {
            PlayerTips.Shown -= OnPlayerTip;
            return;
        }
        ShowCommonTips(text);
    }

    protected override void OnDestroy() => PlayerTips.Shown -= OnPlayerTip;

    public void ShowText(string text)
    {
        Node.SetAsLastSibling();
        if (toolTipText is not null) toolTipText.Content = text;
        if (contentText is not null) contentText.Content = text;
        FitToText(text);
        Node.SetActive(true);
    }

    /// <summary>A notice that rises from the upper middle and is gone half a second later.</summary>
    public void ShowCommonTips(string des)
    {
        ShowText(des);
        Node.DOKill();
        Node.LocalPosition = CommonTipPos;
        Node.DOLocalMoveY(CommonTipPos.Y + CommonTipMoveDis, 0.5f);
        // A newer tip gets its own half second: the older tip's hide must not cut it short.
        CancelInvoke(nameof(HidePanel));
        Invoke(HidePanel, 0.5f);
    }

    /// <summary>A tooltip that follows the pointer until <see cref="HidePanel"/>.</summary>
    public void ShowFollowMouse(string des)
    {
        ShowText(des);
        Node.DOKill();
        // One follower at a time, however often the pointer re-enters.
        CancelInvoke(nameof(FollowMouse));
        FollowMouse();
        InvokeRepeating(FollowMouse, 0.02f, 0.02f);
    }

    public void ShowFollowMouseInTime(string des, float time)
    {
        ShowFollowMouse(des);
        CancelInvoke(nameof(HidePanel));
        Invoke(HidePanel, time);
    }

    public void FollowMouse()
    {
        var canvas = GameManager.Instance?.uiManger?.UICanvas ?? Node.Root;
        var pointer = UiGeometry.ScreenToCanvasPoint(canvas, World.Input.PointerPosition);
        Node.LocalPosition = new Vector3(pointer + offset, 0);
        ScreenBorderCorrect();
    }

    /// <summary>Keeps the tooltip inside the left and right screen edges; its height is left alone.</summary>
    public void ScreenBorderCorrect()
    {
        var x = Node.LocalPosition.X;
        var move = BorderShift(x, Rect.Size.X, World.Screen.Width, GameManager.Instance?.uiManger?.UIOffsetValue ?? 1f);
        if (move != 0) Node.LocalPosition += new Vector3(move, 0, 0);
    }

    /// <summary>How far a box centred at <paramref name="x"/> of width <paramref name="w"/> must move to stay on a screen <paramref name="s"/> wide at canvas scale <paramref name="u"/>.</summary>
    public static float BorderShift(float x, float w, float s, float u)
    {
        var half = s / (2 * u);
        if (x < 0)
        {
            var overflow = w / 2 - x - half;
            return overflow > 0 ? overflow : 0;
        }
        var over = x + w / 2 - half;
        return over > 0 ? -over : 0;
    }

    public override void HidePanel()
    {
        CancelInvoke();
        Node.DOKill();
        base.HidePanel();
    }
}
