/*
 * Plays the game's screens through key presses and checks where the focus ring goes. Each test
 * builds its own FlowGame, brings it to a screen, fetches the MenuFocus component and then
 * alternates presses with checks on Focused, on the Img_FocusRing node and on the panels that open
 * or close. flow.Run lets game time pass where a scene or page change needs it. Loops that look
 * for a control by Tab are capped, so a control out of reach ends the loop instead of hanging the
 * run.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Flow;

/// <summary>The menus with the keyboard alone: Tab and the arrows move the ring, Enter presses.</summary>
public class MenuFocusTests
{
    private static void Press(FlowGame flow, Key key) => flow.PressKey(key);

    /// <summary>
    /// The tests fetch this once and keep it through scene changes, so one MenuFocus has to live on
    /// from the title into the battle.
    /// </summary>
    private static MenuFocus Focus(FlowGame flow) => flow.World.FindComponent<MenuFocus>()!;

    [Fact]
    public void From_the_title_to_the_menu_with_Tab_and_Enter()
    {
        using var flow = new FlowGame();
        flow.Run(1);
        var start = flow.Control(flow.Panel<StartPanel>(ConstString.StartPanelName)!.Node, "Btn_Start");
        var focus = Focus(flow);

        // Stops as soon as the ring is on the start button, so the test doesn't depend on how many
        // controls come before it. The check after the loop fails if six presses were not enough.
        for (var i = 0; i < 6 && focus.Focused?.Node != start; i++) Press(flow, Key.Tab);
        Assert.Same(start, focus.Focused?.Node);
        Assert.True(flow.World.FindNode("Img_FocusRing")!.ActiveInHierarchy);
        Press(flow, Key.Enter);
        flow.Run(2);

        Assert.NotNull(flow.Panel<MainMenuPanel>(ConstString.MainMenuPanelName));
    }

    [Fact]
    public void Enter_alone_brings_the_ring_to_each_pages_way_on_then_presses_it_from_the_title_into_the_first_battle()
    {
        using var flow = new FlowGame();
        flow.Run(1);
        var focus = Focus(flow);
        // Relies on the ring being down when it is called: the first Enter then only picks the
        // page's default control, the second presses it. The two seconds afterwards outlast the
        // loading bar, so the next call starts on the new page with no ring up.
        void EnterTwice(string expected)
        {
            Press(flow, Key.Enter); // only brings the ring up
            Assert.Equal(expected, focus.Focused?.Node.Name);
            Press(flow, Key.Enter);
            flow.Run(2);
        }

        EnterTwice("Btn_Start");
        var menu = flow.Panel<MainMenuPanel>(ConstString.MainMenuPanelName)!;
        EnterTwice(flow.Root.stageManager.AllStageUIList[0].Node.Name);
        Assert.True(menu.StagePreparePanel!.IsShown);
        EnterTwice("Btn_StartStage");
        // Single fails both when no help is shown and when two are shown at once; hidden help
        // panels don't count.
        var help = flow.World.Roots.SelectMany(r => r.GetComponentsInChildren<HelpPanel>()).Single(h => h.IsShown);
        var pages = help.Node.GetComponent<HelpPages>()!;
        EnterTwice("Btn_Next");
        Assert.Equal(1, pages.Current);
    }

    [Fact]
    public void Tab_visits_every_reachable_control_once_then_wraps_and_Shift_Tab_goes_back()
    {
        using var flow = new FlowGame();
        flow.ToMenu();
        var focus = Focus(flow);
        var seen = new List<Component>();
        // With three controls A, B and C the first three presses fill the list and the fourth
        // lands on A again and ends the loop. A ring stuck among later controls would run to the
        // cap and leave repeats for the Distinct check to find.
        for (var i = 0; i < 40; i++)
        {
            Press(flow, Key.Tab);
            if (seen.Count > 0 && focus.Focused == seen[0]) break;
            seen.Add(focus.Focused!);
        }

        Assert.True(seen.Count >= 2, "fewer than two controls reachable on the menu");
        Assert.Equal(seen.Count, seen.Distinct().Count());
        // A component that is not a Selectable only has to be active and enabled; a Selectable
        // must be interactable too.
        Assert.All(seen, c => Assert.True(c.IsActiveAndEnabled && c is not Selectable { IsInteractable: false }));
        // Shift is held through the input itself, around the Tab press. The ring is back on
        // seen[0] by now, so one step backwards has to wrap round to the last control.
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
        Assert.NotNull(focus.Focused);
        // The arrow may have landed on something other than a Button, which would have no OnClick
        // to count, so Tab goes on until a Button has the ring.
        for (var i = 0; i < 20 && focus.Focused is not Button; i++) Press(flow, Key.Tab);
        var button = Assert.IsType<Button>(focus.Focused);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Press(flow, Key.Space);
        Assert.Equal(1, clicks);

        flow.ClickAt(new System.Numerics.Vector2(5, 5));
        Assert.Null(focus.Focused);
        // A ring node that can't be found counts as hidden.
        Assert.False(flow.World.FindNode("Img_FocusRing")?.ActiveInHierarchy ?? false);
    }
    [Fact]
    public void On_the_stage_map_the_ring_starts_on_the_stage_to_play_and_Up_walks_the_stages_scrolling_the_map()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        var stages = flow.Root.stageManager;
        var focus = Focus(flow);
        // Setting the flag only changes the stage's data; UpdateStagePanel has to follow before
        // the map takes stage 2 as the one to play. On an untouched save the ring would start on
        // stage 1.
        stages.GetStageInfoByID(1)!.IsClear = true;
        stages.UpdateStagePanel();

        Press(flow, Key.Up);
        Assert.Same(stages.AllStageUIList[1], focus.Focused); // stage 2, the next to play
        var holder = menu.StagePanel!.StagePanelHolder!;
        var bottom = holder.LocalPosition.Y;
        // Each press moves one stage up: from stage 2, twelve presses end on stage 14. The
        // holder's Y falls as the map scrolls down to keep up with the ring.
        for (var i = 0; i < 12; i++) Press(flow, Key.Up);
        var far = Assert.IsType<StageUI>(focus.Focused);
        Assert.Equal(14, far.StageID);
        Assert.True(holder.LocalPosition.Y < bottom, "the map did not scroll");
        Assert.True(flow.World.FindNode("Img_FocusRing")!.ActiveInHierarchy);

        Press(flow, Key.Enter); // a locked stage: only its tip
        Assert.False(menu.StagePreparePanel!.IsShown);
        // Twelve presses undo the walk from 14 back to 2, which is open, so the same Enter that
        // was refused above now opens the prepare panel.
        for (var i = 0; i < 12; i++) Press(flow, Key.Down);
        Press(flow, Key.Enter);
        Assert.True(menu.StagePreparePanel.IsShown);
        Assert.Equal(2, stages.CurrentStageInfo?.ID);
    }

    [Fact]
    public void A_held_arrow_keeps_walking_the_stages()
    {
        using var flow = new FlowGame();
        flow.ToMenu();
        var stages = flow.Root.stageManager;
        stages.GetStageInfoByID(1)!.IsClear = true;
        stages.UpdateStagePanel();

        // The key stays down across many frames, which a single Press doesn't give. One step onto
        // stage 2 and six repeats make stage 8; the half second after the release shows that the
        // repeats stop with it.
        flow.World.Input.SetKey(Key.Up, true);
        flow.Run(0.98); // the press brings the ring to stage 2, then six repeats
        flow.World.Input.SetKey(Key.Up, false);
        flow.Run(0.5);

        Assert.Equal(8, (Focus(flow).Focused as StageUI)?.StageID);
    }

    [Fact]
    public void The_first_key_scrolls_the_map_to_the_stage_to_play_when_it_lies_off_the_page()
    {
        using var flow = new FlowGame();
        flow.ToMenu();
        var stages = flow.Root.stageManager;
        // With stages 1 to 10 cleared, stage 11 is the next to play.
        for (var id = 1; id <= 10; id++) stages.GetStageInfoByID(id)!.IsClear = true;
        stages.UpdateStagePanel();
        var next = stages.AllStageUIList.Single(n => n.StageID == 11);
        Assert.False(PointerPress.Reaches(next.Node)); // the map opens at its foot

        Press(flow, Key.Up);
        flow.Run(0.2);
        Assert.Equal(11, (Focus(flow).Focused as StageUI)?.StageID);
        // The right focus alone would not show that the map moved; Reaches was false for this node
        // before the key and has to be true now.
        Assert.True(PointerPress.Reaches(next.Node));
        Press(flow, Key.Enter);
        Assert.Equal(11, stages.CurrentStageInfo?.ID);
    }

    [Fact]
    public void A_panel_over_the_control_in_the_ring_takes_the_ring_and_its_closing_gives_it_back()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        var focus = Focus(flow);
        // Looks the node up on every call, so it gives the state at that moment; no node counts as
        // no ring.
        var ring = () => flow.World.FindNode("Img_FocusRing")?.ActiveInHierarchy ?? false;
        Press(flow, Key.Up);
        var stage = focus.Focused;
        Assert.IsType<StageUI>(stage);

        Press(flow, Key.Enter);
        flow.Run(0.6);
        Assert.True(menu.StagePreparePanel!.IsShown);
        // The stage still exists, but the panel covers it, so it loses the focus until the panel
        // is gone.
        Assert.Null(focus.Focused);
        Assert.False(ring());
        Press(flow, Key.Tab);
        Assert.True(IsWithin(focus.Focused!.Node, menu.StagePreparePanel.Node), "Tab left the panel on top");

        Press(flow, Key.Escape);
        flow.Run(0.6);
        Press(flow, Key.Down); // the first key brings the ring back where it was
        Assert.Same(stage, focus.Focused);
        Assert.True(ring());

        // Deeper: an element card opens its page, the ring goes on to the upgrade; closing the page gives the card back.
        flow.Click(flow.Control(menu.Node, "Btn_Element"));
        flow.Run(0.6);
        var card = flow.Root.elementManager.ElementPanelSlotList[1];
        for (var i = 0; i < 20 && focus.Focused != card; i++) Press(flow, Key.Tab);
        Assert.Same(card, focus.Focused);
        Press(flow, Key.Enter);
        Assert.True(menu.ElementPanel!.ElementCompletePage!.ActiveSelf);
        for (var i = 0; i < 20 && focus.Focused?.Node.Name != "Btn_UpElement"; i++) Press(flow, Key.Tab);
        Press(flow, Key.Escape);
        Assert.False(menu.ElementPanel.ElementCompletePage.ActiveSelf);
        // As with the stage above, the first key after closing lands on the remembered card itself
        // and doesn't step on from it.
        Press(flow, Key.Up);
        Assert.Same(card, focus.Focused);
    }

    [Fact]
    public void When_the_control_in_the_ring_switches_off_where_it_stands_an_arrow_goes_on_from_its_place()
    {
        using var flow = new FlowGame();
        var help = flow.ToMenuHelp();
        var pages = help.GetComponent<HelpPages>()!;
        var focus = Focus(flow);
        for (var i = 0; i < 10 && focus.Focused?.Node.Name != "Btn_Next"; i++) Press(flow, Key.Tab);

        // Starts at 1 because the first page is already open: with four pages, three presses go
        // from index 0 to 3. The ring has to stay on Btn_Next while the pages turn, or a later
        // Enter would turn nothing.
        for (var i = 1; i < pages.Count; i++) Press(flow, Key.Enter);
        Assert.Equal(pages.Count - 1, pages.Current);
        Assert.Null(focus.Focused); // the last page's way on is off

        Press(flow, Key.Left);
        Assert.Same(flow.Control(help, "Btn_Prev"), focus.Focused?.Node); // its neighbour, not the panel's first stop
        Press(flow, Key.Enter);
        Assert.Equal(pages.Count - 2, pages.Current);
    }

    [Fact]
    public void The_ring_is_drawn_over_the_help_the_first_battle_opens_with()
    {
        using var flow = new FlowGame();
        var help = flow.ToFirstBattleHelp();
        var focus = Focus(flow);

        Press(flow, Key.Tab);
        Assert.True(IsWithin(focus.Focused!.Node, help.Node), "Tab left the help");
        var ring = flow.World.FindNode("Img_FocusRing")!;
        Assert.True(ring.ActiveInHierarchy);
        var drawn = DrawOrder(flow.Ui.UICanvas!);
        // A higher index is drawn later and so on top. A ring outside the canvas would give -1 and
        // fail here.
        Assert.True(drawn.IndexOf(ring) > drawn.IndexOf(help.Node), "the ring is drawn under the help");
        Assert.True(drawn.IndexOf(flow.Ui.TipPanel!.Node) > drawn.IndexOf(help.Node), "tips are drawn under the help");

        for (var i = 0; i < 10 && focus.Focused?.Node.Name != "Btn_Close"; i++) Press(flow, Key.Tab);
        Press(flow, Key.Enter);
        Assert.False(help.IsShown);
    }

    /// <summary>The nodes of one canvas in the order they are drawn: each before its children, siblings in order.</summary>
    private static List<Node> DrawOrder(Node canvas)
    {
        var order = new List<Node>();
        // Depth first: a canvas A with children B and D, where B holds C, gives A, B, C, D.
        void Visit(Node n)
        {
            order.Add(n);
            foreach (var child in n.Children) Visit(child);
        }
        Visit(canvas);
        return order;
    }

    [Fact]
    public void The_reset_confirmation_opened_by_keys_starts_on_its_cancel()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        // A new game has 100 gold, so this makes 600, and a reset would show in the gold text at
        // the end.
        flow.Root.playerManager.GetGold(500);
        flow.Click(flow.Control(menu.Node, "Btn_Setting"));
        flow.Run(0.6);
        var focus = Focus(flow);
        for (var i = 0; i < 20 && focus.Focused?.Node.Name != "Btn_ResetData"; i++) Press(flow, Key.Tab);
        Press(flow, Key.Enter);
        Assert.True(flow.Ui.CertainPanel!.IsShown);

        // The first arrow only raises the ring, and it must come up on the cancel button, so that
        // the Enter after it leaves the save alone.
        Press(flow, Key.Down);
        Assert.Equal("Btn_Cancel", focus.Focused?.Node.Name);
        Press(flow, Key.Enter);
        Assert.False(flow.Ui.CertainPanel.IsShown);
        Assert.Equal("600", menu.Tex_Gold!.Content); // nothing was reset
    }

    /// <summary>
    /// Climbs from the node through its parents, so the panel counts as within itself; the climb
    /// ends with false past the root.
    /// </summary>
    private static bool IsWithin(Node node, Node panel)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == panel) return true;
        return false;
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
        // Added while the confirmation is open, so that 600 afterwards shows Esc took the cancel
        // and not the reset.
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
