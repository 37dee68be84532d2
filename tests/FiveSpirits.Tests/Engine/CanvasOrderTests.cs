/*
 * Checks that the list filled by CanvasOrder.Collect, lowest canvas first, and the hover over
 * stacked canvases both react to edits of the node tree. The theory takes one order, makes a
 * single named change and collects again into the same list, so a stale stored order would show up
 * as the old names. The second test looks from the pointer's side: the pointer stays put while a
 * popup canvas is shown, lowered, raised and disabled, and the enter and exit log tells which
 * canvas was on top.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

/// <summary>The world keeps the canvas order between frames: every change of what it is made of must show at the next ask.</summary>
public class CanvasOrderTests
{
    /// <summary>
    /// Each key must match a case label in the test's switch exactly: the switch has no default, so
    /// a misspelt key changes nothing and the test fails on the unchanged a, b, c. The arrays run
    /// from the bottom canvas to the top one.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "sorting order raised", ["b", "c", "a"] },
        { "canvas disabled", ["b", "c"] },
        { "canvas node deactivated", ["b", "c"] },
        { "canvas destroyed", ["b", "c"] },
        { "canvas node destroyed", ["b", "c"] },
        { "moved under another canvas", ["b", "c"] },
        { "moved to the last root", ["b", "a", "c"] }, // ties: the later root on top
        { "new canvas on a new root", ["a", "b", "d", "c"] },
        { "canvas added to a plain root", ["a", "b", "plain", "c"] },
        { "nested canvas freed by its parent's destroy", ["b", "c"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_order_follows_each_change_of_the_tree(string change, string[] expected)
    {
        var ui = new UiScene();
        var a = ui.Canvas("a", sortingOrder: 1);
        var b = ui.Canvas("b", sortingOrder: 1);
        var c = ui.Canvas("c", sortingOrder: 5);
        var plain = ui.World.CreateNode("plain");
        var order = new List<Canvas>();
        CanvasOrder.Collect(ui.World, order);
        Assert.Equal(["a", "b", "c"], order.Select(x => x.Name)); // the order is kept from here

        switch (change)
        {
            case "sorting order raised": a.SortingOrder = 9; break;
            case "canvas disabled": a.Enabled = false; break;
            case "canvas node deactivated": a.Node.SetActive(false); break;
            case "canvas destroyed": ui.World.DestroyImmediate(a); break;
            case "canvas node destroyed": ui.World.DestroyImmediate(a.Node); break;
            case "moved under another canvas": a.Node.SetParent(b.Node); break;
            // a and b share order 1, so only their place among the roots decides between them; c
            // stays last with 5.
            case "moved to the last root": a.Node.SetAsLastSibling(); break;
            case "new canvas on a new root": ui.Canvas("d", sortingOrder: 2); break;
            // The node was there at the first Collect without a canvas, so what changes is its
            // components, not the shape of the tree.
            case "canvas added to a plain root": plain.AddComponent<Canvas>().SortingOrder = 3; break;
            case "nested canvas freed by its parent's destroy":
                // b sits inside a: drawn as part of it until a's canvas goes; then b is a root canvas of its own.
                b.Node.SetParent(a.Node);
                CanvasOrder.Collect(ui.World, order);
                Assert.Equal(["a", "c"], order.Select(x => x.Name));
                ui.World.DestroyImmediate(a);
                break;
        }

        CanvasOrder.Collect(ui.World, order);
        Assert.Equal(expected, order.Select(x => x.Name));
    }

    [Fact]
    public void A_panel_shown_under_a_still_pointer_takes_the_hover_and_gives_it_back_when_hidden()
    {
        var ui = new UiScene();
        var low = ui.Canvas("low", sortingOrder: 0);
        var under = ui.Image("under", low.Node, 450, 800, 200, 200).Node;
        var popup = ui.Canvas("popup", sortingOrder: 10);
        var over = ui.Image("over", popup.Node, 450, 800, 100, 100).Node;
        // Hidden before the first hover, so that hover lands on the lower canvas; the pointer is
        // not touched again after it.
        popup.Node.SetActive(false);
        ui.Recorder(under);
        ui.Recorder(over);

        ui.Hover(450, 800);
        Assert.Equal(["enter:under"], ui.TakeLog());
        popup.Node.SetActive(true);
        ui.Frame();
        Assert.Equal(["exit:under", "enter:over"], ui.TakeLog());
        popup.SortingOrder = -1; // now below the other canvas
        ui.Frame();
        Assert.Equal(["exit:over", "enter:under"], ui.TakeLog());
        popup.SortingOrder = 10;
        ui.Frame();
        Assert.Equal(["exit:under", "enter:over"], ui.TakeLog());
        popup.Enabled = false;
        ui.Frame();
        Assert.Equal(["exit:over", "enter:under"], ui.TakeLog());
        Assert.Same(under, ui.Events.CurrentHovered);
    }
}
