using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Flow;

/// <summary>A modal panel on a menu page (the help, an element's details) covers the menu's tab bar and gold plate.</summary>
public class ModalPageTests
{
    private static readonly string[] Tabs = ["Btn_Element", "Btn_Gate", "Btn_Setting"];

    // Opens the modal on its page; returns the page's index and the modal's node.
    private static (int Page, Node Modal) Open(FlowGame flow, string modal)
    {
        if (modal == "help") return (3, flow.ToMenuHelp());
        var menu = flow.ToMenu();
        flow.Click(flow.Control(menu.Node, "Btn_Element"));
        flow.Run(0.6);
        flow.Click(flow.Root.elementManager.ElementPanelSlotList[0].Node);
        return (1, menu.ElementPanel!.ElementCompletePage!);
    }

    [Theory]
    [InlineData("help")]
    [InlineData("details")]
    public void Under_a_modal_panel_the_tabs_take_neither_keys_nor_presses_and_come_back_after(string modal)
    {
        using var flow = new FlowGame();
        var (page, node) = Open(flow, modal);
        var menu = flow.Menu;
        var focus = flow.World.FindComponent<MenuFocus>()!;
        var tabs = Tabs.Select(t => flow.Control(menu.Node, t)).ToArray();

        for (var i = 0; i < 12; i++)
        {
            flow.PressKey(Key.Tab);
            Assert.DoesNotContain(focus.Focused?.Node, tabs);
        }
        flow.Click(flow.Control(menu.Node, "Btn_Gate"));
        flow.Run(0.6);
        Assert.Equal(page, menu.SliderScrollView!.currentIndex);
        // A press beside the details closes them, as anywhere beside them; the help keeps to its own button.
        Assert.Equal(modal == "help", node.ActiveSelf);

        flow.PressKey(Key.Escape);
        Assert.False(node.ActiveSelf);
        flow.Click(flow.Control(menu.Node, "Btn_Gate"));
        flow.Run(0.6);
        Assert.Equal(2, menu.SliderScrollView.currentIndex);
    }

    [Fact]
    public void A_swipe_over_the_help_leaves_the_pages_where_they_are()
    {
        using var flow = new FlowGame();
        var help = flow.ToMenuHelp();
        var scroll = flow.Menu.SliderScrollView!;

        flow.World.Input.SetPointer(new Vector2(150, 1000), held: true);
        flow.Game.Step();
        for (var i = 1; i <= 10; i++)
        {
            flow.World.Input.SetPointer(new Vector2(150 + 60 * i, 1000), held: true);
            flow.Game.Step();
        }
        flow.World.Input.SetPointer(new Vector2(750, 1000), held: false);
        flow.Run(0.6);

        Assert.Equal(3, scroll.currentIndex);
        Assert.True(help.ActiveSelf);
    }
}
