/*
 * Checks which graphics lie under a screen point and in what order, topmost first. Tests build a
 * tree of canvases and images in a UiScene and compare the names from Hits with the expected
 * stack. Canvas sorting order decides first, then the place in the hierarchy, where a later node
 * covers an earlier one and a child covers its parent. Masks, raycast filters and canvas groups
 * can then take a graphic out. The rectangles overlap on purpose, so a changed size or position
 * can alter the expected lists.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class UiRaycastTests
{
    [Fact]
    public void Hits_come_topmost_first_across_canvases_and_siblings()
    {
        var ui = new UiScene();
        var low = ui.Canvas("low", sortingOrder: 0);
        var panel = ui.Image("panel", low.Node, 450, 800, 400, 400);
        ui.Image("panelChild", panel.Node, 450, 800, 100, 100);
        ui.Image("later", low.Node, 450, 800, 50, 50);
        ui.Image("off", low.Node, 450, 800, 50, 50).RaycastTarget = false;
        ui.Image("hidden", low.Node, 450, 800, 50, 50).Node.SetActive(false);
        ui.Rect("label", low.Node, 450, 800, 50, 50).AddComponent<Text>(); // texts take no hits
        var high = ui.Canvas("high", sortingOrder: 5);
        ui.Image("top", high.Node, 460, 810, 40, 40);
        // Created first but sorted above both: the order, not the hierarchy, decides.
        var highest = ui.Canvas("highest", sortingOrder: 9);
        highest.Node.SetAsFirstSibling();
        ui.Image("cover", highest.Node, 300, 300, 10, 10);

        // The point lies in four images that can be hit; "off" and "hidden" cover it as well but
        // must not appear.
        Assert.Equal(["top", "later", "panelChild", "panel"], ui.Hits(455, 805));
        // Outside "later", which begins at x 425, yet still inside the child, which begins at 400.
        Assert.Equal(["panelChild", "panel"], ui.Hits(420, 770));
        Assert.Equal(["cover"], ui.Hits(300, 300));
        Assert.Empty(ui.Hits(10, 10));
    }

    [Fact]
    public void Of_two_canvases_with_the_same_order_the_later_in_the_hierarchy_draws_and_hits_on_top()
    {
        var ui = new UiScene();
        var first = ui.Canvas("first", sortingOrder: 3);
        ui.Image("under", first.Node, 450, 800, 100, 100);
        var second = ui.Canvas("second", sortingOrder: 3);
        ui.Image("over", second.Node, 450, 800, 100, 100);
        ui.Canvas("below", sortingOrder: 2);
        var order = new List<Canvas>();

        // Fills the list from the lowest canvas to the highest, the reverse of the hit order. The
        // same list is passed again below and holds three canvases once more, so a call replaces
        // the old content.
        CanvasOrder.Collect(ui.World, order);
        Assert.Equal(["below", "first", "second"], order.Select(c => c.Name));
        Assert.Equal(["over", "under"], ui.Hits(450, 800));

        // With equal sorting orders only the sibling position is left to decide, so moving one
        // canvas swaps both the drawing and the hit order.
        second.Node.SetAsFirstSibling();
        CanvasOrder.Collect(ui.World, order);
        Assert.Equal(["below", "second", "first"], order.Select(c => c.Name));
        Assert.Equal(["under", "over"], ui.Hits(450, 800));
    }

    [Fact]
    public void World_space_canvas_is_hit_through_the_camera()
    {
        var ui = new UiScene();
        // Half the view height is 8 units, so 16 units fill the 1600 pixels of the screen.
        ui.World.CreateNode("cam").AddComponent<Camera>().OrthographicSize = 8; // 100 px per unit
        var screen = ui.Canvas("screen", sortingOrder: 0);
        ui.Image("screenImg", screen.Node, 450, 800, 900, 1600);
        var overlay = ui.Canvas("overlay", sortingOrder: 200);
        overlay.RenderMode = RenderMode.WorldSpace;
        var node = ui.World.CreateNode("guide", overlay.Node);
        node.AddComponent<Image>().Rect.SizeDelta = new Vector2(2, 2); // two world units
        // One unit right of and above the centre is pixel (550, 900). Two units are 200 pixels, so
        // the guide covers x 450 to 650 and y 800 to 1000; the point at x 700 misses it.
        node.LocalPosition = new Vector3(1, 1, 0);

        Assert.Equal(["guide", "screenImg"], ui.Hits(560, 910));
        Assert.Equal(["screenImg"], ui.Hits(700, 910));
    }

    [Theory]
    [InlineData(420, 800, new string[0])]                    // inside the child, outside the mask
    [InlineData(470, 800, new[] { "clipped", "window" })]     // inside both
    [InlineData(650, 550, new[] { "filtered" })]              // right half: the filter accepts
    [InlineData(250, 550, new string[0])]                     // left half: the filter lets it through
    [InlineData(450, 300, new[] { "rawFilter" })]             // a disabled filter is not asked
    [InlineData(450, 1300, new string[0])]                    // a group that blocks no raycasts
    public void Masks_filters_and_groups_exclude_hits(float x, float y, string[] expected)
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var window = ui.Image("window", canvas.Node, 500, 800, 100, 100);
        window.Node.AddComponent<Mask>();
        // Reaches from x 350 to 550 while its masked parent covers only 450 to 550, so x 420 is
        // inside the child alone.
        ui.Image("clipped", window.Node, 450, 800, 200, 100);

        var holder = ui.Rect("holder", canvas.Node, 450, 550, 900, 100);
        // The filter sits on the parent and not on the image, so these cases also show that an
        // ancestor's filter is asked. The holder is 900 wide, which puts its middle at x 450.
        holder.AddComponent<LeftHalfHole>();
        ui.Image("filtered", holder, 450, 550, 900, 20);
        var grouped = ui.Rect("grouped", canvas.Node, 450, 1300, 100, 100);
        // The group, too, is on the parent and has to silence the image below it.
        grouped.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Image("groupedImg", grouped, 450, 1300, 100, 100);
        var raw = ui.Image("rawFilter", canvas.Node, 450, 300, 100, 100);
        raw.Node.AddComponent<LeftHalfHole>().Enabled = false;

        Assert.Equal(expected, ui.Hits(x, y));
    }

    /// <summary>
    /// Names the single change that a test case makes to the tree between its two hit tests; the
    /// switch in the test below carries it out.
    /// </summary>
    public enum Change { AddImage, DestroyImage, Hide, Reparent, Reorder, StopGroup, NotTarget, Move, Resize, EnableMask, NewCanvas, MakeTarget, GroupBlocks }

    // The hit test keeps what it learnt of the tree between calls: each change must show in the next one.
    [Theory]
    [InlineData(Change.AddImage, new[] { "bare", "front", "back" })]   // a node that could not be hit before
    [InlineData(Change.DestroyImage, new[] { "back" })]
    [InlineData(Change.Hide, new[] { "back" })]
    [InlineData(Change.Reparent, new[] { "back", "front" })]          // into a canvas below
    [InlineData(Change.Reorder, new[] { "back", "front" })]
    [InlineData(Change.StopGroup, new[] { "back" })]
    [InlineData(Change.NotTarget, new[] { "back" })]
    [InlineData(Change.Move, new[] { "back" })]
    [InlineData(Change.Resize, new[] { "back" })]
    [InlineData(Change.EnableMask, new[] { "back" })]                 // front sticks out of its mask
    [InlineData(Change.NewCanvas, new[] { "cover", "front", "back" })]
    [InlineData(Change.MakeTarget, new[] { "ghost", "front", "back" })]
    [InlineData(Change.GroupBlocks, new[] { "shyImg", "front", "back" })]
    public void A_change_to_the_tree_shows_in_the_next_hit_test(Change change, string[] expected)
    {
        var ui = new UiScene();
        var under = ui.Canvas("under", sortingOrder: -1);
        var canvas = ui.Canvas("c");
        ui.Image("back", canvas.Node, 450, 800, 200, 200);
        var holder = ui.Rect("holder", canvas.Node, 450, 800, 200, 200);
        var group = holder.AddComponent<CanvasGroup>();
        // Covers x 275 to 325 only, while its child "front" covers 400 to 500. Once the mask is
        // enabled, the tested point at x 470 is therefore cut off.
        var window = ui.Rect("window", holder, 300, 800, 50, 50);
        var mask = window.AddComponent<Mask>();
        // Off at first, so that "front" can be hit until a case turns the mask on.
        mask.Enabled = false;
        var front = ui.Image("front", window, 450, 800, 100, 100);
        // Has no graphic yet, so it cannot be hit, though it covers the point and comes after
        // "front".
        var bare = ui.Rect("bare", canvas.Node, 450, 800, 60, 60);
        var ghost = ui.Image("ghost", canvas.Node, 450, 800, 60, 60);
        ghost.RaycastTarget = false;
        var shy = ui.Rect("shy", canvas.Node, 450, 800, 60, 60);
        var shyGroup = shy.AddComponent<CanvasGroup>();
        shyGroup.BlocksRaycasts = false;
        ui.Image("shyImg", shy, 450, 800, 60, 60);
        // This first hit test is needed for more than its result: it lets the hit test gather what
        // it keeps about the tree. Without it the second call would start fresh, and a change that
        // goes unnoticed would not show up.
        Assert.Equal(["front", "back"], ui.Hits(470, 810));

        switch (change)
        {
            case Change.AddImage: bare.AddComponent<Image>(); break;
            // Destroys the image component and leaves its node in place.
            case Change.DestroyImage: ui.World.DestroyImmediate(front); break;
            case Change.Hide: window.SetActive(false); break;
            // Keeping the world position leaves the image over the point, so only its canvas
            // changes, and that one sorts below.
            case Change.Reparent: front.Node.SetParent(under.Node, worldPositionStays: true); break;
            // Puts the holder, and with it "front", before "back" among the siblings.
            case Change.Reorder: holder.SetAsFirstSibling(); break;
            case Change.StopGroup: group.BlocksRaycasts = false; break;
            case Change.NotTarget: front.RaycastTarget = false; break;
            case Change.Move: front.Node.LocalPosition += new Vector3(300, 0, 0); break;
            // Shrinks to 2 by 2 around (450, 800), which no longer reaches the point (470, 810).
            case Change.Resize: front.Rect.SizeDelta = new Vector2(2, 2); break;
            case Change.EnableMask: mask.Enabled = true; break;
            // Both the canvas and its image are new, so the set of canvases has to be looked at
            // again as well.
            case Change.NewCanvas: ui.Image("cover", ui.Canvas("top", sortingOrder: 3).Node, 470, 810, 10, 10); break;
            case Change.MakeTarget: ghost.RaycastTarget = true; break;
            case Change.GroupBlocks: shyGroup.BlocksRaycasts = true; break;
        }
        Assert.Equal(expected, ui.Hits(470, 810));
    }

    /// <summary>
    /// A filter that throws whenever it is asked, to see what one faulty component does to a hit
    /// test.
    /// </summary>
    private sealed class BrokenFilter : Component, ICanvasRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screenPoint) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_filter_that_throws_is_logged_and_lets_the_press_through()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        ui.Image("button", canvas.Node, 450, 800, 100, 100).Node.AddComponent<BrokenFilter>();
        using var log = new LogCapture();

        // The throw neither escapes from the hit test nor removes the graphic: the image counts as
        // hit, as if the filter had accepted.
        Assert.Equal(["button"], ui.Hits(450, 800));
        // The entry has to name both the filter's type and its node, so that the faulty component
        // can be found from the log.
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("BrokenFilter") && l.Contains("button"));
    }
}
