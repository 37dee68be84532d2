/*
 * Drives the main menu through its three side-by-side pages: elements, stage map and settings.
 * Most tests boot a FlowGame, go to the menu, which opens on page 2, and act through clicks, keys
 * or drags. Swipe and Drag call the scroll view's handlers directly, while PointerDrag sends the
 * same gesture through the input and real frames. Page turns are animated, so a test runs the game
 * for about 0.6 seconds before it reads a resting position.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Flow;

public class MainMenuTests
{
    [Theory]
    [InlineData(150f, 2)] // exactly 150 pixels springs back
    [InlineData(151f, 3)]
    [InlineData(-151f, 1)]
    public void A_swipe_of_more_than_150_pixels_turns_one_page(float left, int page)
    {
        using var flow = new FlowGame();
        var scroll = flow.ToMenu().SliderScrollView!;

        Swipe(scroll, left);
        flow.Run(0.6);

        Assert.Equal(page, scroll.currentIndex);
        var content = scroll.layoutGroup!.Node;
        // Pages are 900 wide and page 1 rests at contentInitPos. A swipe of 151 goes from page 2
        // to 3, so the content ends 1800 to the left; one of 150 ends at 900, where it started.
        Assert.Equal(scroll.contentInitPos.X - (page - 1) * 900, content.LocalPosition.X, 0.5f);
        Assert.Equal(page, flow.Menu.UIIconMove!.CurrentIndex);
    }

    [Fact]
    public void A_swipe_left_on_the_last_page_keeps_it_and_a_tab_jumps_two_pages_in_half_a_second()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        var scroll = menu.SliderScrollView!;
        flow.Click(flow.Control(menu.Node, "Btn_Setting"));
        flow.Run(0.6);

        // Far over the 150 limit, so only the lack of a fourth page can hold it back.
        Swipe(scroll, 400);
        flow.Run(0.6);
        Assert.Equal(3, scroll.currentIndex);
        Assert.True(menu.UIIconMove!.SettingSelect!.ActiveSelf);

        flow.Click(flow.Control(menu.Node, "Btn_Element"));
        flow.Run(0.25);
        // From page 3 to page 1 is 1800. Halfway through, the content must have left one end by at
        // least 100 and still be 100 short of the other, which rules out a jump.
        Assert.InRange(scroll.layoutGroup!.Node.LocalPosition.X, scroll.contentInitPos.X - 1700, scroll.contentInitPos.X - 100);
        // Brings the total to 0.55 seconds, just past the half second the move may take.
        flow.Run(0.3);
        Assert.Equal(scroll.contentInitPos.X, scroll.layoutGroup.Node.LocalPosition.X, 0.5f);
        Assert.True(menu.UIIconMove.ElementSelect!.ActiveSelf);
    }

    [Fact]
    public void A_vertical_drag_on_the_map_scrolls_it_within_its_bounds_and_it_reopens_there()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        var scroll = menu.SliderScrollView!;
        var holder = menu.StagePanel!.StagePanelHolder!;

        Drag(scroll, new Vector2(0, -1000));
        Assert.Equal(-1000, holder.LocalPosition.Y, 0.5f);
        Drag(scroll, new Vector2(0, -9000));
        // The lowest position lets the map's far edge meet the edge of the 1600 high screen, so
        // the rest of the 9000 is cut off.
        Assert.Equal(1600 - StagePanel.MapHeight, holder.LocalPosition.Y, 0.5f);
        Drag(scroll, new Vector2(0, 1200));
        // None of the vertical drags, however long, has turned the page.
        Assert.Equal(2, scroll.currentIndex);

        var kept = holder.LocalPosition;
        // The whole panel goes, so the position has to survive outside it. flow.Menu below looks
        // up the new panel, while the local menu still refers to the old one.
        flow.Ui.DestroyPanel(ConstString.MainMenuPanelName);
        flow.Game.Step();
        flow.Ui.CreateUIPanel(ConstString.MainMenuPanelName);
        Assert.Equal(kept, flow.Menu.StagePanel!.StagePanelHolder!.LocalPosition);
    }

    [Fact]
    public void With_progress_the_map_first_opens_on_the_stage_to_play_and_later_where_it_was_left()
    {
        using var flow = new FlowGame();
        var stages = flow.Root.stageManager;
        for (var id = 1; id <= 10; id++) stages.GetStageInfoByID(id)!.IsClear = true;
        flow.Root.SaveManager.SaveByJson(); // the save the loading screen reads
        var menu = flow.ToMenu();
        // Stages 1 to 10 are cleared, so 11 is the one to play and must lie within the visible
        // part of the map.
        var next = stages.AllStageUIList.Single(n => n.StageID == 11);
        Assert.True(PointerPress.Reaches(next.Node), "stage 11 is off the page");

        // Moves the map away from the stage to play; coming back to the menu must keep this place
        // and not centre on stage 11 again.
        menu.StagePanel!.ScrollBy(-2000);
        var left = menu.StagePanel.StagePanelHolder!.LocalPosition;
        stages.ExitMainMenuPanel();
        stages.EnterMainMenuPanel();
        Assert.Equal(left, menu.StagePanel.StagePanelHolder.LocalPosition);
    }

    /// <summary>
    /// Two notches move the map by two wheel steps downwards, or by nothing while another panel
    /// covers it.
    /// </summary>
    [Theory]
    [InlineData(false, -2 * StagePanel.WheelStep)]
    [InlineData(true, 0f)] // the preparation covers the map
    public void The_mouse_wheel_scrolls_the_map_under_the_pointer(bool preparing, float moved)
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        if (preparing)
        {
            flow.Click(flow.Root.stageManager.AllStageUIList[0].Node);
            flow.Run(0.6);
            Assert.True(menu.StagePreparePanel!.IsShown);
        }

        flow.World.Input.SetPointer(new Vector2(450, 600), held: false);
        // Added before the step because the notches are used up by the frame that reads them.
        flow.World.Input.AddScroll(2);
        flow.Game.Step();
        flow.Game.Step(); // the notches are the frame's: the next one moves nothing

        Assert.Equal(moved, menu.StagePanel!.StagePanelHolder!.LocalPosition.Y, 1f);
    }

    [Fact]
    public void A_reset_on_the_menu_shows_the_initial_save_at_once()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        var root = flow.Root;
        root.playerManager.GetGold(500);
        // A new save starts with 100 gold, so 500 more shows as 600, and the reset must bring back
        // 100.
        Assert.Equal("600", menu.Tex_Gold!.Content);
        root.stageManager.GetStageInfoByID(1)!.IsClear = true;
        // Clearing stage 1 does not by itself open stage 2 here; entering the menu again works out
        // what is unlocked.
        root.stageManager.EnterMainMenuPanel();
        Assert.True(root.stageManager.GetStageInfoByID(2)!.IsUnLock);

        flow.Click(flow.Control(menu.Node, "Btn_Setting"));
        flow.Run(0.6);
        flow.Click(flow.Control(menu.SettingPanel!.Node, "Btn_ResetData"));
        Assert.True(flow.Ui.CertainPanel!.IsShown);
        flow.Click(flow.Control(flow.Ui.CertainPanel.Node, "Btn_Certain"));

        Assert.Equal("100", menu.Tex_Gold.Content);
        Assert.False(root.stageManager.GetStageInfoByID(2)!.IsUnLock);
        // Read through the map's own node, so a node still holding the stage info from before the
        // reset would fail here.
        Assert.False(root.stageManager.AllStageUIList[0].StageInfo!.IsClear);
        // The element page must be rebuilt as well, with one entry for each element the reset save
        // owns.
        Assert.Equal(root.elementManager.PossessElementInfoList.Count, menu.ElementPanel!.ElementContent!.Children.Count);
        Assert.Equal(root.elementManager.PossessElementInfoList.Sum(e => e.ElementHP), root.elementManager.TotalHP);
    }

    [Fact]
    public void The_open_settings_follow_full_screen_and_speed_changed_by_their_keys()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        flow.Click(flow.Control(menu.Node, "Btn_Setting"));
        flow.Run(0.6);
        var settings = menu.SettingPanel!;
        Assert.False(settings.Tog_Fullscreen!.IsOn);

        flow.World.Screen.FullScreen = true; // as F11 does, with the panel open
        GameSpeed.Of(flow.World).Cycle(); // as F does
        // Both changes bypass the panel, so it needs frames in which to notice them and refresh
        // its controls.
        flow.Run(0.1);

        Assert.True(settings.Tog_Fullscreen.IsOn);
        Assert.Equal("×2", settings.Btn_GameSpeed!.Node.Find("Text")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Cancelling_the_reset_changes_nothing()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        flow.Root.playerManager.GetGold(5);
        flow.Click(flow.Control(menu.Node, "Btn_Setting"));
        flow.Run(0.6);

        flow.Click(flow.Control(menu.SettingPanel!.Node, "Btn_ResetData"));
        flow.Click(flow.Control(flow.Ui.CertainPanel!.Node, "Btn_Cancel"));

        // The 100 gold of a new save plus the 5 just earned: nothing was reset.
        Assert.Equal(105, flow.Root.playerManager.Gold);
        Assert.False(flow.Ui.CertainPanel.IsShown);
    }

    [Fact]
    public void A_real_swipe_of_the_pointer_turns_the_page_and_a_vertical_one_scrolls_the_map()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        var holder = menu.StagePanel!.StagePanelHolder!;

        PointerDrag(flow, new Vector2(450, 900), new Vector2(450, 500));
        Assert.Equal(2, menu.SliderScrollView!.currentIndex);
        // The pointer went down by 400, and the map follows it one to one.
        Assert.Equal(-400, holder.LocalPosition.Y, 1f);

        // A move of 400 to the left is over the 150 limit, so this turns page 2 into page 3.
        PointerDrag(flow, new Vector2(700, 900), new Vector2(300, 900));
        flow.Run(0.6);
        Assert.Equal(3, menu.SliderScrollView.currentIndex);
    }

    // Press, move in ten steps, release: the path a mouse takes.
    private static void PointerDrag(FlowGame flow, Vector2 from, Vector2 to)
    {
        flow.World.Input.SetPointer(from, held: true);
        flow.Game.Step();
        // Ten equal steps with a frame after each: a 400 pixel drag arrives as moves of 40, and
        // the last one lands on the end point, so the release adds no movement.
        for (var i = 1; i <= 10; i++)
        {
            flow.World.Input.SetPointer(Vector2.Lerp(from, to, i / 10f), held: true);
            flow.Game.Step();
        }
        flow.World.Input.SetPointer(to, held: false);
        flow.Game.Step();
    }

    [Fact]
    public void On_the_map_a_drag_as_wide_as_it_is_high_turns_pages_and_not_the_map()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        var holder = menu.StagePanel!.StagePanelHolder!;

        // Both axes move by 200, so this is the tie, and a tie counts as a sideways drag. 200 is
        // also enough to turn the page.
        Drag(menu.SliderScrollView!, new Vector2(-200, -200));

        Assert.True(menu.SliderScrollView!.IsRowSlider);
        Assert.Equal(0, holder.LocalPosition.Y);
        flow.Run(0.6);
        Assert.Equal(3, menu.SliderScrollView.currentIndex);
    }

    [Theory]
    [InlineData(900, 1600, 1f)]
    [InlineData(1080, 2340, 1.21875f)]
    public void The_camera_widens_only_on_screens_taller_than_sixteen_by_nine(float w, float h, float c)
    {
        // 2340 / 1080 is 2.1667, and divided by 16 / 9 that gives 1.21875. A 900 by 1600 screen is
        // exactly 16 by 9 and stays at 1.
        Assert.Equal(c, CameraAdjust.Factor(w, h), 5);
        // The second value follows from the first: 2 - 1 / 1.21875 is about 1.1795, and a factor
        // of 1 gives 1.
        Assert.Equal(h == 2340 ? 1.1795f : 1f, 2 - 1 / CameraAdjust.Factor(w, h), 3);
    }

    [Fact]
    public void The_tab_markers_light_only_a_known_page()
    {
        using var flow = new FlowGame();
        var icons = flow.ToMenu().UIIconMove!;

        // The pages run from 1 to 3, so 4 matches none of them and the three markers must all go
        // dark.
        icons.CurrentIndex = 4;
        icons.UpdateIcon();

        Assert.False(icons.ElementSelect!.ActiveSelf || icons.GateSelect!.ActiveSelf || icons.SettingSelect!.ActiveSelf);
    }

    /// <summary>
    /// A positive value moves the pointer to the left, which leads to the next page; a negative one
    /// leads back.
    /// </summary>
    private static void Swipe(SliderScrollView scroll, float left)
    {
        var data = new PointerEventData { Position = new Vector2(600, 800) };
        scroll.OnBeginDrag(data);
        // One event object serves the whole gesture. It is changed only after OnBeginDrag has seen
        // the start point, and Delta and Position must tell the same movement.
        data.Delta = new Vector2(-left, 0);
        data.Position -= new Vector2(left, 0);
        scroll.OnDrag(data);
        scroll.OnEndDrag(data);
    }

    /// <summary>
    /// Sends the whole movement as a single drag event without a frame, so the map's position can
    /// be read at once.
    /// </summary>
    private static void Drag(SliderScrollView scroll, Vector2 delta)
    {
        var data = new PointerEventData { Position = new Vector2(450, 800) };
        scroll.OnBeginDrag(data);
        data.Delta = delta;
        data.Position += delta;
        scroll.OnDrag(data);
        scroll.OnEndDrag(data);
    }
}
