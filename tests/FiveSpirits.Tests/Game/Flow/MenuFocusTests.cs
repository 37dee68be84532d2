using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Flow;

/// <summary>The menus with the keyboard alone: Tab and the arrows move the ring, Enter presses.</summary>
public class MenuFocusTests
{
    private static void Press(FlowGame flow, Key key)
    {
        flow.World.Input.SetKey(key, true);
        flow.Game.Step();
        flow.World.Input.SetKey(key, false);
        flow.Game.Step();
    }

    private static MenuFocus Focus(FlowGame flow) => flow.World.FindComponent<MenuFocus>()!;

    [Fact]
    public void From_the_title_to_the_menu_with_Tab_and_Enter()
    {
        using var flow = new FlowGame();
        flow.Run(1);
        var start = flow.Control(flow.Panel<StartPanel>(ConstString.StartPanelName)!.Node, "Btn_Start");
        var focus = Focus(flow);

        for (var i = 0; i < 6 && focus.Focused?.Node != start; i++) Press(flow, Key.Tab);
        Assert.Same(start, focus.Focused?.Node);
        Assert.True(flow.World.FindNode("Img_FocusRing")!.ActiveInHierarchy);
        Press(flow, Key.Enter);
        flow.Run(2);

        Assert.NotNull(flow.Panel<MainMenuPanel>(ConstString.MainMenuPanelName));
    }

    [Fact]
    public void Tab_visits_every_reachable_control_once_then_wraps_and_Shift_Tab_goes_back()
    {
        using var flow = new FlowGame();
        flow.ToMenu();
        var focus = Focus(flow);
        var seen = new List<Selectable>();
        for (var i = 0; i < 40; i++)
        {
            Press(flow, Key.Tab);
            if (seen.Count > 0 && focus.Focused == seen[0]) break;
            seen.Add(focus.Focused!);
        }

        Assert.True(seen.Count >= 2, "fewer than two controls reachable on the menu");
        Assert.Equal(seen.Count, seen.Distinct().Count());
        Assert.All(seen, c => Assert.True(c.IsActiveAndEnabled && c.IsInteractable));
        flow.World.Input.SetKey(Key.LeftShift, true);
        Press(flow, Key.Tab);
        flow.World.Input.SetKey(Key.LeftShift, false);
        Assert.Same(seen[^1], focus.Focused);
    }

    [Fact]
    public void Enter_presses_the_control_in_the_ring_and_a_pointer_press_hides_the_ring()
    {
        using var flow = new FlowGame();
        flow.ToMenu();
        var focus = Focus(flow);
        Press(flow, Key.Down); // the first arrow brings the ring up
        var button = Assert.IsType<Button>(focus.Focused);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Press(flow, Key.Space);
        Assert.Equal(1, clicks);

        flow.ClickAt(new System.Numerics.Vector2(5, 5));
        Assert.Null(focus.Focused);
        Assert.False(flow.World.FindNode("Img_FocusRing")?.ActiveInHierarchy ?? false);
    }
    [Fact]
    public void Esc_closes_the_panel_on_top_only()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        flow.Click(flow.Root.stageManager.AllStageUIList[0].Node);
        var prepare = menu.StagePreparePanel!;
        Assert.True(prepare.IsShown);
        Press(flow, Key.Escape);
        Assert.False(prepare.IsShown);

        flow.Click(flow.Control(menu.Node, "Btn_Setting"));
        flow.Run(0.6);
        flow.Click(flow.Control(menu.SettingPanel!.Node, "Btn_ResetData"));
        Assert.True(flow.Ui.CertainPanel!.IsShown);
        flow.Root.playerManager.GetGold(500);
        Press(flow, Key.Escape); // the confirmation's cancel: nothing is reset
        Assert.False(flow.Ui.CertainPanel.IsShown);
        Assert.Equal("600", menu.Tex_Gold!.Content);

        flow.Click(flow.Control(menu.SettingPanel.Node, "Btn_Help"));
        var help = menu.SettingPanel.HelpPanel!;
        Assert.True(help.IsShown);
        Press(flow, Key.Escape);
        Assert.False(help.IsShown);
        Assert.True(menu.SettingPanel.Node.ActiveInHierarchy); // the menu's settings page stays
        Press(flow, Key.Escape); // nothing left to close: nothing happens
        Assert.NotNull(flow.Panel<MainMenuPanel>(ConstString.MainMenuPanelName));
    }
}
