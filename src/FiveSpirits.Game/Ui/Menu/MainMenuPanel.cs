using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The main menu: three full-screen pages (elements, the stage map, settings) swiped or reached
/// by their tabs; it opens on the stage map. Setting it up saves the game. While a page holds a
/// modal panel (the help, an element's details) the menu's chrome (the gold plate and the tab
/// bar) sits under that panel's shade and takes no presses.
/// </summary>
public sealed class MainMenuPanel : BasePanel
{
    public ElementPanel? ElementPanel;
    public SettingPanel? SettingPanel;
    public StagePanel? StagePanel;
    public StagePreparePanel? StagePreparePanel;
    public SliderScrollView? SliderScrollView;
    public UIIconMove? UIIconMove;
    public Text? Tex_Gold;

    private CanvasGroup[] _chrome = [];
    private Image?[] _modalShades = [];

    public override void InitPanel()
    {
        var root = GameManager.Instance!;
        root.audioManager.PlayBackgroundMusicByDic(ConstString.BGMainMenuPanel);
        root.SaveManager.SaveByJson();
        Tex_Gold = UITool.FindControl<Text>(Node, "Tex_Gold");
        base.InitPanel();
        SliderScrollView = Node.Find("Scroll View")?.GetComponent<SliderScrollView>();
        UIIconMove = UITool.FindControl<UIIconMove>(Node, "Img_BG");
        ElementPanel = UITool.FindControl<ElementPanel>(Node, "ElementPanel");
        StagePanel = UITool.FindControl<StagePanel>(Node, "StagePanel");
        SettingPanel = UITool.FindControl<SettingPanel>(Node, "SettingPanel");
        StagePreparePanel = Node.Find("StagePreparePanel")?.GetComponent<StagePreparePanel>();
        UITool.FindControl<Button>(Node, "Btn_Element")?.OnClick.AddListener(() => SliderScrollView?.GoToOnePage(1));
        UITool.FindControl<Button>(Node, "Btn_Gate")?.OnClick.AddListener(() => SliderScrollView?.GoToOnePage(2));
        UITool.FindControl<Button>(Node, "Btn_Setting")?.OnClick.AddListener(() => SliderScrollView?.GoToOnePage(3));
        SliderScrollView?.Init();
        UIIconMove?.Init();
        ElementPanel?.InitPanel();
        StagePanel?.InitPanel();
        SettingPanel?.InitPanel();
        StagePreparePanel?.InitPanel();
        _chrome = [.. new[] { "Img_Gold", "Img_BG" }.Select(Node.Find).OfType<Node>().Select(n => n.GetOrAddComponent<CanvasGroup>())];
        _modalShades = [ShadeOf(SettingPanel?.HelpPanel?.Node), ShadeOf(ElementPanel?.ElementCompletePage)];
        root.stageManager.EnterMainMenuPanel();
        root.elementManager.EnterMainMenuPanel();
        root.unitManager.EnterMainMenuPanel();
        root.playerManager.EnterMainMenuPanel();
        UpdatePanel();
    }

    /// <summary>The shade of the modal panel open on a page, or null while none is.</summary>
    public Image? OpenModalShade() => Array.Find(_modalShades, s => s is { IsDestroyed: false } && s.Node.ActiveInHierarchy);

    protected override void Update()
    {
        // Faded as far as the shade darkens what lies under it, the chrome looks covered by it.
        var shade = OpenModalShade();
        foreach (var group in _chrome)
        {
            group.Alpha = shade is null ? 1f : 1f - shade.Color.A;
            group.BlocksRaycasts = group.Interactable = shade is null;
        }
    }

    private static Image? ShadeOf(Node? modal) => modal?.Find("Img_Shade")?.GetComponent<Image>();

    public override void UpdatePanel()
    {
        if (Tex_Gold is not null && GameManager.Instance is { } root) Tex_Gold.Content = root.playerManager.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>After a reset of the save: the map, the collection and the gold show the new state at once.</summary>
    public void UpdateByResetData()
    {
        var root = GameManager.Instance!;
        root.stageManager.EnterMainMenuPanel();
        root.elementManager.EnterMainMenuPanel();
        root.playerManager.EnterMainMenuPanel();
        UpdatePanel();
    }

    public override void ExitPanel()
    {
        var root = GameManager.Instance!;
        root.stageManager.ExitMainMenuPanel();
        root.elementManager.ExitMainMenuPanel();
        root.unitManager.ExitMainMenuPanel();
    }
}
