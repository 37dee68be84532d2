/*
 * Checks how pointer input becomes enter, exit, down, up, click and drag calls on UI nodes. Each
 * test builds a UiScene, drives it through Hover, Press, Move and Release, or through raw input
 * followed by Frame, and compares the handlers' log, which TakeLog hands over and empties. Tests
 * that need more than the log look at the event system's own pointer state.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class PointerEventTests
{
    /// <summary>
    /// Both recorders write into the scene's one log, so calls on a and b appear in the order they
    /// were made.
    /// </summary>
    private static (UiScene Ui, Node A, Node B) TwoTargets()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var a = ui.Image("a", canvas.Node, 200, 800, 100, 100).Node;
        var b = ui.Image("b", canvas.Node, 600, 800, 100, 100).Node;
        a.AddComponent<ClickRecorder>().Log = ui.Log;
        b.AddComponent<ClickRecorder>().Log = ui.Log;
        return (ui, a, b);
    }

    /// <summary>
    /// The up call goes to the pressed node wherever the pointer is, and b, which was not pressed,
    /// logs nothing when the pointer is let go over it.
    /// </summary>
    [Theory]
    [InlineData(205, 805, new[] { "down:a", "up:a", "click:a" })] // back over the press target
    [InlineData(600, 800, new[] { "down:a", "up:a" })]             // over another target
    [InlineData(450, 100, new[] { "down:a", "up:a" })]             // over nothing
    public void Click_needs_the_release_over_the_pressed_target(float x, float y, string[] expected)
    {
        var (ui, _, _) = TwoTargets();
        ui.Press(200, 800);
        ui.Move(x, y);
        ui.Release(x, y);
        Assert.Equal(expected, ui.TakeLog());
    }

    [Fact]
    public void A_press_and_a_release_within_one_frame_make_a_click_and_a_release_and_press_another_press()
    {
        var (ui, _, _) = TwoTargets();
        // Both changes are set before a single Frame, so the pointer is up again by the time the
        // frame runs; only input that keeps each change, not just the last state, can yield the
        // press.
        ui.World.Input.SetPointer(new(200, 800), true);
        ui.World.Input.SetPointer(new(200, 800), false);
        ui.Frame();
        Assert.Equal(["down:a", "up:a", "click:a"], ui.TakeLog());

        ui.Press(600, 800);
        ui.World.Input.SetPointer(new(600, 800), false);
        ui.World.Input.SetPointer(new(600, 800), true);
        ui.Frame();
        ui.Release(600, 800);
        Assert.Equal(["down:b", "up:b", "click:b", "down:b", "up:b", "click:b"], ui.TakeLog());
    }

    private sealed class OnlyClicks : Component, IPointerClickHandler
    {
        public List<string> Log { get; set; } = [];

        public void OnPointerClick(PointerEventData e) => Log.Add("click:" + Node.Name + " pressed " + e.PointerPress?.Name);
    }

    [Fact]
    public void A_press_bubbles_to_the_nearest_handler_and_a_click_handler_can_take_it()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var card = ui.Image("card", canvas.Node, 450, 800, 300, 300).Node;
        card.AddComponent<OnlyClicks>().Log = ui.Log;
        var icon = ui.Image("icon", card, 450, 800, 100, 100).Node; // no handler of its own

        ui.Press(450, 800);
        Assert.Same(card, ui.Events.Pointer.PointerPress);
        Assert.Same(icon, ui.Events.Pointer.RawPointerPress);
        // About 70.7 px from the press, far past the 8 px drag threshold, yet the click comes: the
        // card has no drag handler. The click is judged by the node that took the press, not by
        // the icon first hit.
        ui.Release(500, 850); // still over the card, off the icon
        Assert.Equal(["click:card pressed card"], ui.TakeLog());
    }

    [Fact]
    public void Drag_begins_past_the_threshold_runs_and_ends_without_a_click()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var node = ui.Image("d", canvas.Node, 450, 800, 300, 300).Node;
        ui.Recorder(node);

        ui.Press(450, 800);
        ui.Move(453, 802);   // under 8 px: still a press
        // This one move gives both the begin and the first drag; the move to (480, 790) gives the
        // second.
        ui.Move(470, 800);   // past the threshold
        ui.Move(480, 790);
        ui.Move(480, 790);   // no movement, no drag call
        ui.Release(480, 790);

        Assert.Equal(["enter:d", "down:d", "begin:d", "drag:d", "drag:d", "up:d", "end:d"], ui.TakeLog());
        Assert.False(ui.Events.Pointer.Dragging);
    }

    [Fact]
    public void The_hits_handed_to_handlers_follow_the_pointer_and_a_kept_list_stays_as_it_was()
    {
        var (ui, _, b) = TwoTargets();
        ui.Hover(200, 800);
        // Kept across the later hovers to show that new hits go into another list instead of
        // rewriting this one.
        var overA = ui.Events.Pointer.UiHits;
        ui.Hover(205, 805);
        Assert.Equal(["a"], ui.Events.Pointer.UiHits.Select(h => h.Node.Name));
        ui.Hover(600, 800);
        Assert.Equal(["b"], ui.Events.Pointer.UiHits.Select(h => h.Node.Name));
        b.SetActive(false); // nothing moved, the tree did
        ui.Frame();
        Assert.Empty(ui.Events.Pointer.UiHits);
        Assert.Equal(["a"], overA.Select(h => h.Node.Name));
    }

    [Fact]
    public void Enter_and_exit_follow_the_topmost_hit_and_its_ancestors()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var parent = ui.Image("p", canvas.Node, 450, 800, 400, 400).Node;
        var left = ui.Image("l", parent, 350, 800, 100, 100).Node;
        var right = ui.Image("r", parent, 550, 800, 100, 100).Node;
        foreach (var n in new[] { parent, left, right }) ui.Recorder(n);

        ui.Hover(350, 800);
        Assert.Equal(["enter:l", "enter:p"], ui.TakeLog());
        Assert.Same(left, ui.Events.CurrentHovered);
        // p is an ancestor of both l and r, so it is neither left nor entered again; its hover
        // ends when the pointer moves off p itself.
        ui.Hover(550, 800);
        Assert.Equal(["exit:l", "enter:r"], ui.TakeLog());
        ui.Hover(450, 800);
        Assert.Equal(["exit:r"], ui.TakeLog());
        ui.Hover(10, 10);
        Assert.Equal(["exit:p"], ui.TakeLog());
        Assert.Null(ui.Events.CurrentHovered);
        Assert.False(ui.Events.IsPointerOverUI());
    }

    private sealed class Thrower : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_a_target_destroyed_mid_press_is_dropped()
    {
        using var capture = new LogCapture();
        var (ui, a, b) = TwoTargets();
        a.AddComponent<Thrower>();
        ui.Press(200, 800);
        Assert.Contains("down:a", ui.Log); // the other handler on the node still ran
        Assert.Contains(capture.Lines, l => l.Text.Contains("boom"));

        // Destroyed while still pressed, so the move and release that follow have lost their
        // target; the press on b then shows that the next click works as usual.
        ui.World.Destroy(a);
        ui.Move(205, 800);
        ui.Release(205, 800);
        Assert.DoesNotContain("up:a", ui.Log);
        Assert.DoesNotContain("click:a", ui.Log);

        ui.Press(600, 800);
        ui.Release(600, 800);
        Assert.Contains("click:b", ui.Log);
    }
}
