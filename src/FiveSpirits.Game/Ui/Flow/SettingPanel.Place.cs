using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Which screen holds the settings, told by the names of the holder and of the active scene.</summary>
public sealed partial class SettingPanel
{
    private void PlaceByHolder()
    {
        var holder = Node.Parent?.Name ?? "";
        if (holder.StartsWith("Start", StringComparison.Ordinal))
        {
            CloseAllBtn();
            Btn_ResetData?.Node.SetActive(true);
            CurrentPanelName = ConstString.StartPanelName;
            HidePanel();
        }
        else if (World.ActiveSceneName.StartsWith("MainMenu", StringComparison.Ordinal) || InsideMainMenu())
        {
            // A page of the menu: it stays shown.
            CloseAllBtn();
            Btn_Help?.Node.SetActive(true);
            Btn_ResetData?.Node.SetActive(true);
            CurrentPanelName = ConstString.MainMenuPanelName;
        }
        else if (holder.StartsWith("MainGame", StringComparison.Ordinal))
        {
            CloseAllBtn();
            Btn_BackMenu?.Node.SetActive(true);
            CurrentPanelName = ConstString.MainGamePanelName;
            HidePanel();
            ShowHelpOnFirstPlay();
        }
    }

    /// <summary>The frame keeps its top and grows or shrinks to the buttons this place shows.</summary>
    private void FitFrame()
    {
        if (Node.Find("Img_Frame")?.GetComponent<RectTransform>() is not { } frame) return;
        var shown = Buttons.Count(b => b is { Node.ActiveSelf: true });
        var top = frame.AnchoredPosition.Y + frame.SizeDelta.Y / 2;
        var height = SettingPanelTemplate.HeadHeight + shown * SettingPanelTemplate.ButtonRowHeight;
        frame.SizeDelta = frame.SizeDelta with { Y = height };
        frame.AnchoredPosition = frame.AnchoredPosition with { Y = top - height / 2 };
    }

    // The menu is also made while its scene is still arriving; its page is the menu's all the same.
    private bool InsideMainMenu() => Node.GetComponentInParent<MainMenuPanel>() is not null;

    /// <summary>
    /// The first battle ever shows the help above the battle screen. The help moved there from an
    /// earlier battle (after a reset) goes first, so resets never stack help panels.
    /// </summary>
    private void ShowHelpOnFirstPlay()
    {
        var prefs = Prefs.Of(World);
        if (prefs.GetInt(ConstString.FirstTimePlay) != 0 || HelpPanel is null) return;
        prefs.SetInt(ConstString.FirstTimePlay, 1);
        HelpPanel.ShowPanel();
        if (GameManager.Instance?.uiManger is not { UICanvas: { } canvas } ui) return;
        foreach (var old in canvas.Children.ToArray())
            if (old != HelpPanel.Node && old.GetComponent<HelpPanel>() is not null) World.Destroy(old);
        HelpPanel.Node.SetParent(canvas, worldPositionStays: true);
        // Over the screens, under the tips, the confirmations and the focus ring.
        if (ui.OverlayUI is { } overlay) HelpPanel.Node.SiblingIndex = overlay.SiblingIndex;
        _liftedHelp = HelpPanel;
    }

    private HelpPanel? _liftedHelp;

    // The lifted help outlives the battle screen; it must not stay open over the next screen.
    protected override void OnDestroy()
    {
        if (_liftedHelp is { IsDestroyed: false } help) help.HidePanel();
    }
}
