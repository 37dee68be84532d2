/*
 * Follows the way from the title through the loading screen to the menu, and checks which settings
 * buttons the title and the menu offer. Each test that needs a game builds a FlowGame, which opens
 * on the title, and flow.Run moves the loading on by a set time. The preloading test swaps in a
 * recording service to see when pictures are asked for and let go.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Flow;

public class StartAndLoadingTests
{
    /// <summary>
    /// The value is a fraction of the whole: 0.5725 becomes 57.25, and both ends keep their two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, "加载中...(0.00%)")]
    [InlineData(0.5725f, "加载中...(57.25%)")]
    [InlineData(1f, "加载中...(100.00%)")]
    public void The_loading_text_shows_two_decimals(float value, string text) => Assert.Equal(text, LoadPanel.ProgressText(value));

    [Fact]
    public void The_game_opens_on_the_title_and_its_start_button_leads_through_the_loading_bar_to_the_stage_map()
    {
        using var flow = new FlowGame();
        var start = flow.Panel<StartPanel>(ConstString.StartPanelName);
        Assert.NotNull(start);
        Assert.Null(flow.Panel<MainMenuPanel>(ConstString.MainMenuPanelName));

        var button = flow.ScreenPoint(flow.Control(start.Node, "Btn_Start"));
        flow.ClickAt(button);
        flow.ClickAt(button); // a second press while the change is under way does nothing
        var load = flow.Panel<LoadPanel>(ConstString.LoadPanelName)!;
        flow.Run(0.5);

        // The bar fills at most one bar a second, so half a second in it is about half full.
        Assert.InRange(load.Slider!.Value, 0.4f, 0.6f);
        // At half full some of the grass is out and some is not; an empty or a full bar would fail
        // one of these two checks.
        Assert.Contains(load.GrassHolder!.Children, c => c.ActiveSelf);
        Assert.Contains(load.GrassHolder.Children, c => !c.ActiveSelf);
        Assert.Null(flow.Panel<MainMenuPanel>(ConstString.MainMenuPanelName));
        // Together with the half second above this makes 1.5 seconds, enough for a bar that needs
        // at least one.
        flow.Run(1);

        var menu = flow.Menu;
        Assert.Equal(MainMenuScene.SceneName, flow.World.ActiveSceneName);
        Assert.True(load.IsDestroyed);
        // Of these three panels just one may stay registered, so neither the title nor the loading
        // screen is left behind beside the menu.
        Assert.Single(flow.Ui.mCurrentPanelDic.Keys, k => k is ConstString.MainMenuPanelName or ConstString.LoadPanelName or ConstString.StartPanelName);
        Assert.Equal(2, menu.SliderScrollView!.currentIndex);
        Assert.True(menu.UIIconMove!.GateSelect!.ActiveSelf);
        Assert.Equal("100", menu.Tex_Gold!.Content);
        Assert.True(File.Exists(SaveManager.SavePath)); // the menu saves as it is set up
        Assert.Single(flow.Game.Log.At(LogLevel.Message), "没有存档，使用初始存档");
    }

    [Fact]
    public void The_title_and_the_loading_screen_have_the_next_screen_decoded_ahead_and_let_it_go_once_it_is_up()
    {
        var preloader = new RecordingPreloader();
        // The service has to be in place before the title opens, because the first batch is
        // already there when the constructor returns.
        using var flow = new FlowGame(w => w.SetService<IPicturePreloader>(preloader));
        var title = Assert.Single(preloader.Batches); // the loading screen's, while the title is up
        Assert.False(title.Disposed);

        flow.Click(flow.Control(flow.Panel<StartPanel>(ConstString.StartPanelName)!.Node, "Btn_Start"));
        Assert.True(title.Disposed);
        Assert.Single(preloader.Batches); // not in the loading screen's first frame
        flow.Game.Step();
        var menu = preloader.Batches[^1]; // asked from the loading screen's second frame on, once
        Assert.Equal(2, preloader.Batches.Count);
        Assert.False(menu.Disposed);

        // Long enough for the bar to fill and the menu to open. The count staying at two shows
        // that the loading screen didn't ask again in its later frames.
        flow.Run(2);
        Assert.NotNull(flow.Panel<MainMenuPanel>(ConstString.MainMenuPanelName));
        Assert.True(menu.Disposed);
        Assert.Equal(2, preloader.Batches.Count);
    }

    [Fact]
    public void The_settings_page_of_the_first_menu_shows_help_and_reset_only()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        var settings = menu.SettingPanel!;

        // Where keeps the array's order, so the expected names must follow it. ActiveSelf reads
        // each button's own switch, apart from whether the page around it is shown.
        var shown = new[] { settings.Btn_Help, settings.Btn_ResetData, settings.Btn_Continue, settings.Btn_BackHome, settings.Btn_BackMenu, settings.Btn_Exit, settings.Btn_Save }
            .Where(b => b!.Node.ActiveSelf).Select(b => b!.Node.Name);

        Assert.Equal(["Btn_Help", "Btn_ResetData"], shown);
        Assert.Equal(ConstString.MainMenuPanelName, settings.CurrentPanelName);
        Assert.True(settings.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_title_settings_show_only_reset_and_open_and_close()
    {
        using var flow = new FlowGame();
        var start = flow.Panel<StartPanel>(ConstString.StartPanelName)!;
        var settings = start.SettingPanel!;
        Assert.False(settings.Node.ActiveSelf);

        flow.Click(flow.Control(start.Node, "Btn_Setting"));
        Assert.True(settings.Node.ActiveSelf);
        // Only the children of Emp_Buttons are compared; Btn_Close, pressed below, is not among
        // the active ones there.
        Assert.Equal(["Btn_ResetData"], settings.Node.Find("Emp_Buttons")!.Children.Where(c => c.ActiveSelf).Select(c => c.Name));

        flow.Click(flow.Control(settings.Node, "Btn_Close"));
        Assert.False(settings.Node.ActiveSelf);
    }
}
