using System.Globalization;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The loading screen: loads the main menu scene with its activation held, fills its bar at most
/// one whole bar per second while decorations appear one by one, then reads the save and hands
/// over to the main menu once the scene is really in.
/// </summary>
public sealed class LoadPanel : BasePanel
{
    public Text? Tex_Load;
    public Slider? Slider;
    public float loadPro;
    public Node? GrassHolder;
    public AsyncOperation? AsyncOp;

    private bool _activationAllowed;
    private bool _handedOver;
    private int _madeInFrame;
    private IDisposable? _menuPictures;

    public override void InitPanel()
    {
        Slider = UITool.FindControl<Slider>(Node, "Slider");
        Tex_Load = UITool.FindControl<Text>(Node, "Tex_Load");
        GrassHolder = UITool.FindChild(Node, "GrassHolder", includeHidden: true);
        base.InitPanel();
        AsyncOp = SceneManager.Of(World).LoadSceneAsync(MainMenuScene.Index);
        if (AsyncOp is not null) AsyncOp.AllowSceneActivation = false;
        ShowProgress();
        _madeInFrame = World.Time.FrameCount;
    }

    public override void ExitPanel() => _menuPictures?.Dispose();

    protected override void Update()
    {
        // Once handed over the panel is on its way out: it touches nothing any more.
        if (_handedOver || Slider is null) return;
        // The menu's pictures are decoded while the bar fills, from the screen's second frame on,
        // so its own first frame goes out first.
        if (World.Time.FrameCount > _madeInFrame) _menuPictures ??= NextScreenPictures.Preload(World, ConstString.MainMenuPanelName);
        if (AsyncOp is not null) loadPro = AsyncOp.Progress >= 0.9f ? 1f : AsyncOp.Progress;
        var step = (float)World.Time.DeltaTime;
        Slider.Value = MoveTowards(Slider.Value, loadPro, step);
        RevealGrass(Slider.Value);
        if (Slider.Value > 0.99f && !_activationAllowed)
        {
            Slider.Value = 1;
            _activationAllowed = true;
            if (AsyncOp is not null) AsyncOp.AllowSceneActivation = true;
        }
        ShowProgress();
        // The menu is made once its scene is active, so its settings page knows where it is.
        if (_activationAllowed && AsyncOp is not { IsDone: false }) HandOver();
    }

    /// <summary>"加载中...(57.25%)": the bar's value with two decimals.</summary>
    public static string ProgressText(float value) =>
        string.Format(CultureInfo.InvariantCulture, "加载中...({0:f2}%)", value * 100);

    private void ShowProgress()
    {
        if (Tex_Load is not null && Slider is not null) Tex_Load.Content = ProgressText(Slider.Value);
    }

    // Children are only ever shown: one more appears each time the bar passes a step of 100 / n
    // percent; a frame that passes two steps shows both.
    private void RevealGrass(float value)
    {
        if (GrassHolder is null || GrassHolder.Children.Count == 0) return;
        var n = GrassHolder.Children.Count;
        var s = Math.Max(1, 100 / n);
        var k = Math.Min((int)(value * 100 / s), n - 1);
        for (var i = 0; i <= k; i++) GrassHolder.Children[i].SetActive(true);
    }

    private void HandOver()
    {
        _handedOver = true;
        var root = GameManager.Instance!;
        root.SaveManager.LoadByJson();
        root.uiManger.DestroyPanel(ConstString.LoadPanelName);
        root.uiManger.CreateUIPanel(ConstString.MainMenuPanelName);
        root.uiManger.EndSceneChange();
    }

    private static float MoveTowards(float from, float to, float maxStep) =>
        Math.Abs(to - from) <= maxStep ? to : from + Math.Sign(to - from) * maxStep;
}
