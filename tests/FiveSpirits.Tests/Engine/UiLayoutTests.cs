/*
 * Checks scrolling and grid layout by comparing where rectangles end up on screen. The two helpers
 * turn a node's local rectangle into screen pixels, with y pointing up, and the tests compare
 * those with positions worked out by hand. Scroll tests send pointer input through a UiScene and
 * run frames to let the motion settle. The grid test runs a frame after a change before reading
 * positions, as the layout is expected to be up to date by then.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class UiLayoutTests
{
    private static Vector2 TopLeftOnScreen(Node node)
    {
        var rect = node.GetComponent<RectTransform>()!;
        var (min, size) = rect.LocalRect;
        // The local rectangle starts at its lower left corner, so the height is added to reach the
        // top.
        return UiGeometry.LocalToScreen(rect, min + new Vector2(0, size.Y));
    }

    private static (float Bottom, float Top) VerticalExtent(Node node)
    {
        var rect = node.GetComponent<RectTransform>()!;
        var (min, size) = rect.LocalRect;
        return (UiGeometry.LocalToScreen(rect, min).Y, UiGeometry.LocalToScreen(rect, min + size).Y);
    }

    [Fact]
    public void Scroll_view_drags_its_content_within_the_viewport_and_swallows_the_click()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var view = ui.Image("Scroll View", canvas.Node, 450, 800, 400, 400).Node; // y from 600 to 1000
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = ui.Rect("Content", view, 450, 500, 400, 1000);              // y from 0 to 1000
        scroll.Content = content.GetComponent<RectTransform>();
        var button = ui.Image("Btn_Item", content, 450, 900, 100, 100).Node.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3); // the top is shown

        ui.Press(450, 900);
        // The first 50 pixels only start the drag and do not move the content. The next move adds
        // 1250 - 950 = 300, which lifts it from 0..1000 to 300..1300.
        ui.Move(460, 950);  // the drag begins here; the content follows from now on
        ui.Move(470, 1250);
        Assert.Equal((300f, 1300f), VerticalExtent(content));
        ui.Move(470, 1900); // far past the end: the content's bottom stops at the viewport's
        // The content is 600 pixels taller than the viewport, so its bottom can rise from 0 to 600
        // and no further, which is position 0.
        Assert.Equal((600f, 1600f), VerticalExtent(content));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        ui.Move(300, 1800); // the other axis stays put
        // The left edge stays at 450 - 200 = 250 although the pointer went sideways, since
        // Horizontal is off.
        Assert.Equal(250f, TopLeftOnScreen(content).X, 3);
        ui.Release(300, 1800);
        for (var i = 0; i < 30; i++) ui.Frame();

        // The press began on the button, but once it had become a drag the release must not count
        // as a click.
        Assert.Equal(0, clicks);
        Assert.False(button.IsPointerDown);
        var (bottom, top) = VerticalExtent(content);
        Assert.True(bottom <= 600.01f && top >= 999.99f, $"content {bottom}..{top} left the viewport");

        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 600 pixels of travel.
        Assert.Equal((300f, 1300f), VerticalExtent(content));
    }

    [Fact]
    public void Scroll_inertia_coasts_after_release_and_stops_at_the_bound()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var view = ui.Image("Scroll View", canvas.Node, 450, 800, 400, 400).Node;
        var scroll = view.AddComponent<ScrollRect>();
        var content = ui.Rect("Content", view, 450, 500, 400, 1000);
        scroll.Content = content.GetComponent<RectTransform>();

        ui.Press(450, 700);
        // Moves of 20 pixels in a row give the content a speed that can carry on after the
        // release.
        for (var y = 720; y <= 800; y += 20) ui.Move(450, y);
        ui.Release(450, 800);
        var atRelease = VerticalExtent(content).Bottom;
        ui.Frame();
        Assert.True(VerticalExtent(content).Bottom > atRelease, "no coasting after release");
        // Enough frames for the coasting to die out or meet the bound; the velocity must then be
        // exactly zero.
        for (var i = 0; i < 300; i++) ui.Frame();
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.True(VerticalExtent(content).Bottom <= 600.01f);
    }

    [Fact]
    public void Grid_lays_active_children_in_cells_and_relays_when_they_change()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var gridNode = ui.Rect("Grid", canvas.Node, 450, 800, 500, 500); // top-left at (200, 1050)
        var grid = gridNode.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = new RectOffset(5, 0, 7, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var children = Enumerable.Range(0, 5).Select(i => ui.Rect("cell" + i, gridNode, 0, 0, 30, 30)).ToList();
        children[1].SetActive(false);
        ui.Frame();

        // The first cell is at 200 + 5 and 1050 - 7. A column is 100 + 10 wide, giving 315, and a
        // row 50 + 20 high, giving 973. The inactive child takes no cell, so the others close the
        // gap.
        Vector2[] expected = [new(205, 1043), new(315, 1043), new(205, 973), new(315, 973)];
        Node[] laid = [children[0], children[2], children[3], children[4]];
        Assert.Equal(expected, laid.Select(TopLeftOnScreen));
        Assert.All(laid, n => Assert.Equal(new Vector2(100, 50), n.GetComponent<RectTransform>()!.Size));

        children[1].SetActive(true);
        ui.Frame();
        Assert.Equal(new Vector2(315, 1043), TopLeftOnScreen(children[1]));
        // With five active children in two columns the last one starts a third row: 1043 - 2 * 70
        // = 903.
        Assert.Equal(new Vector2(205, 903), TopLeftOnScreen(children[4]));

        grid.Constraint = GridConstraint.Flexible; // (500 - 5 + 10) / 110: four columns
        ui.Frame();
        Assert.Equal(new Vector2(205, 973), TopLeftOnScreen(children[4]));
        // Four columns and two rows: 5 + 4 * 100 + 3 * 10 = 435 wide and 7 + 2 * 50 + 20 = 127
        // high.
        Assert.Equal(new Vector2(435, 127), grid.PreferredSize);
    }
}
