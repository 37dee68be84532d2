/*
 * Follows panels through the UI manager: creation by name, lookup, switching, hiding and
 * destruction, plus what is logged when a name is unknown or a set-up throws. Register gives the
 * manager a small ProbePanel, which writes down its lifecycle calls in order so that tests can
 * compare whole lists. Panels created this way hang under BasicUI, while the tip and confirmation
 * panels are there from the start under OverlayUI. LogCapture is opened just before the calls
 * whose messages matter.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Ui;

public class PanelManagerTests
{
    /// <summary>
    /// Serves as the key in the manager's dictionary, as the end of the template path and inside
    /// the expected error text.
    /// </summary>
    private const string Name = "ProbePanel";

    /// <summary>A panel that counts its steps, with a close button as a direct child or deeper down.</summary>
    private sealed class ProbePanel : BasePanel
    {
        /// <summary>
        /// Holds the calls in the order they came, so a comparison also catches a step that runs
        /// twice or too early.
        /// </summary>
        public List<string> Steps { get; } = [];

        public override void InitPanel()
        {
            Steps.Add("init");
            base.InitPanel();
        }

        public override void UpdatePanel() => Steps.Add("update");

        public override void ExitPanel() => Steps.Add("exit");

        /// <summary>
        /// Unlike the update and exit steps this one goes on to the base class, because the tests
        /// also read whether the node really became inactive.
        /// </summary>
        public override void HidePanel()
        {
            Steps.Add("hide");
            base.HidePanel();
        }
    }

    /// <summary>
    /// A panel needs two entries before CreateUIPanel can build it: a template under its path, and
    /// the path under its name in mAllUIPanelDic. Call this before creating the panel.
    /// </summary>
    private static void Register(BoardFixture f, bool closeIsDirectChild = true)
    {
        var path = ConstString.UIPanelPath + Name;
        TemplateRegistry.Of(f.World).Register(path, root =>
        {
            root.AddComponent<RectTransform>();
            root.AddComponent<ProbePanel>();
            // The close button goes either straight under the panel or one level down under Deep,
            // where the panel is expected not to react to it.
            var holder = closeIsDirectChild ? root : f.World.CreateNode("Deep", root);
            f.World.CreateNode("Btn_Close", holder).AddComponent<Button>();
        });
        f.Root.uiManger.mAllUIPanelDic[Name] = path;
    }

    [Fact]
    public void A_panel_is_created_found_and_destroyed_by_name_and_outlives_a_scene_change()
    {
        using var f = new BoardFixture();
        Register(f);
        var ui = f.Root.uiManger;

        var panel = Assert.IsType<ProbePanel>(ui.CreateUIPanel(Name));
        Assert.Same(ui.BasicUI, panel.Node.Parent);
        Assert.Equal(["init"], panel.Steps);

        SceneManager.Of(f.World).LoadScene(MainMenuScene.Index);
        f.Advance(0.5);
        Assert.Equal(MainMenuScene.SceneName, f.World.ActiveSceneName);
        // The scene has changed by now, yet the lookup must return the same instance, so the panel
        // was kept and not built a second time.
        Assert.Same(panel, ui.GetUIPanel(Name));
        Assert.False(panel.IsDestroyed);

        ui.DestroyPanel(Name);
        // Exit and hide have both run when DestroyPanel returns; the panel itself is checked as
        // destroyed one step later.
        Assert.Equal(["init", "exit", "hide"], panel.Steps);
        f.Step();
        Assert.True(panel.IsDestroyed);

        using var log = new LogCapture();
        Assert.Null(ui.GetUIPanel(Name));
        ui.DestroyPanel(Name); // not live: nothing happens
        // The single error belongs to GetUIPanel. DestroyPanel on a name that is not live must
        // stay silent, or a second line would appear here.
        Assert.Equal(["没有找到名字为" + Name + "的UI面板"], log.At(LogLevel.Error));
    }

    [Fact]
    public void Unknown_names_are_reported_and_create_nothing()
    {
        using var f = new BoardFixture();
        var ui = f.Root.uiManger;
        var before = ui.BasicUI!.ChildCount;
        using var log = new LogCapture();

        Assert.Null(ui.CreateUIPanel("NoSuchPanel"));
        // This name belongs to a real panel that is not open here, and the lookup reports it in
        // the same words as a name nobody registered.
        Assert.Null(ui.GetUIPanel(ConstString.MainGamePanelName));

        Assert.Equal(before, ui.BasicUI.ChildCount);
        Assert.Equal(["没有找到名字为NoSuchPanel的UI面板", "没有找到名字为MainGamePanel的UI面板"], log.At(LogLevel.Error));
    }

    private sealed class BrokenPanel : BasePanel
    {
        public override void InitPanel() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void A_panel_whose_set_up_fails_is_reported_and_stays_live()
    {
        using var f = new BoardFixture();
        TemplateRegistry.Of(f.World).Register(ConstString.UIPanelPath + "BrokenPanel", root => root.AddComponent<BrokenPanel>());
        f.Root.uiManger.mAllUIPanelDic["BrokenPanel"] = ConstString.UIPanelPath + "BrokenPanel";
        using var log = new LogCapture();

        var panel = f.Root.uiManger.CreateUIPanel("BrokenPanel");

        Assert.IsType<BrokenPanel>(panel);
        Assert.Same(panel, f.Root.uiManger.GetUIPanel("BrokenPanel"));
        // One error line must carry both the panel's name and the exception's message, so a failed
        // set-up can be traced from the log.
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("setting up panel BrokenPanel failed") && l.Contains("broken on purpose"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_close_button_that_is_a_direct_child_hides_the_panel(bool direct)
    {
        using var f = new BoardFixture();
        Register(f, direct);
        var panel = (ProbePanel)f.Root.uiManger.CreateUIPanel(Name)!;
        var close = panel.Node.Descendants().First(n => n.Name == "Btn_Close").GetComponent<Button>()!;

        // The click is handed straight to the button, so the outcome depends on how the panel
        // wired it and not on where the button lies on screen.
        close.OnPointerClick(new PointerEventData());

        Assert.Equal(!direct, panel.Node.ActiveSelf);
    }

    [Fact]
    public void Switching_twice_leaves_the_panel_shown_once_refreshed_and_in_front()
    {
        using var f = new BoardFixture();
        Register(f);
        var ui = f.Root.uiManger;
        var panel = (ProbePanel)ui.CreateUIPanel(Name)!;
        // A node added later comes after the panel in the child list. Without it the last check
        // would pass even if showing the panel did not move it to the end.
        f.World.CreateNode("Sibling", ui.BasicUI);
        // Drops the init step, so the list holds only what the two switches do: hide on the first,
        // one update on the second.
        panel.Steps.Clear();

        panel.SwitchPanel();
        Assert.False(panel.Node.ActiveSelf);
        panel.SwitchPanel();

        Assert.Equal(["hide", "update"], panel.Steps);
        Assert.True(panel.Node.ActiveSelf);
        Assert.Same(panel.Node, ui.BasicUI!.Children[^1]);
    }

    [Fact]
    public void The_overlays_are_up_from_the_start_on_the_overlay_layer_and_hidden()
    {
        using var f = new BoardFixture();
        var ui = f.Root.uiManger;

        Assert.NotNull(ui.TipPanel);
        Assert.NotNull(ui.CertainPanel);
        Assert.Same(ui.OverlayUI, ui.TipPanel!.Node.Parent);
        Assert.Same(ui.OverlayUI, ui.CertainPanel!.Node.Parent);
        Assert.False(ui.TipPanel.Node.ActiveSelf);
        Assert.False(ui.CertainPanel.Node.ActiveSelf);
        Assert.Same(ui.TipPanel, ui.GetUIPanel(ConstString.TipPanelName));
    }
}
