/*
 * Checks the help pages both as a pager and as text that must agree with the game. The paging test
 * opens the help from the menu's settings and clicks the real buttons, comparing page number and
 * button states together. The text tests join the Text contents of one page and look for phrases,
 * so a change of keys or of the swap rule needs the matching page changed too.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Flow;

public class HelpPagesTests
{
    [Fact]
    public void The_way_back_is_off_on_the_first_page_and_the_way_on_off_on_the_last()
    {
        using var flow = new FlowGame();
        var help = flow.ToMenuHelp();
        var pages = help.GetComponent<HelpPages>()!;
        var prev = flow.Control(help, "Btn_Prev").GetComponent<Button>()!;
        var next = flow.Control(help, "Btn_Next").GetComponent<Button>()!;
        // With a single page, the first would also be the last and the button states below could
        // not hold.
        Assert.True(pages.Count > 1);
        Assert.Equal((0, false, true), (pages.Current, prev.Interactable, next.Interactable));

        // Count - 1 clicks lead from page 0 to the last page.
        for (var i = 1; i < pages.Count; i++) flow.Click(next.Node);
        Assert.Equal((pages.Count - 1, true, false), (pages.Current, prev.Interactable, next.Interactable));
        // The button is off now, so a further click must leave the page where it is.
        flow.Click(next.Node);
        Assert.Equal(pages.Count - 1, pages.Current);

        flow.Click(prev.Node);
        // One page back from the end has both buttons on, which needs at least three pages; with
        // two it would be page 0 and the way back would be off.
        Assert.Equal((pages.Count - 2, true, true), (pages.Current, prev.Interactable, next.Interactable));

        // Opened again it starts over on the first page, the way back off again.
        help.GetComponent<HelpPanel>()!.ShowPanel();
        Assert.Equal((0, false), (pages.Current, prev.Interactable));
    }

    [Fact]
    public void The_last_page_lists_every_key_the_game_answers()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        // The help is not opened here. Its nodes are reached by Find and by a search that includes
        // inactive ones, because Control finds active nodes only.
        var help = menu.SettingPanel!.HelpPanel!.Node;
        var page = help.Find("Pages")!.Children[^1];
        var text = string.Concat(page.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Content));
        // F is looked for with its description, since a lone "F" would already be matched by F1 or
        // F11.
        foreach (var key in new[] { "方向键", "WASD", "空格", "回车", "1～5", "Esc", "F1", "F 切换战斗速度", "Tab", "Shift+Tab", "左右键", "上下键", "F11", "Alt+回车" })
            Assert.Contains(key, text);
    }

    [Fact]
    public void The_first_page_tells_the_swap_as_the_board_takes_it_any_two_pieces_but_not_one_under_an_enemy()
    {
        using var flow = new FlowGame();
        var help = flow.ToMenuHelp();
        var page = help.Find("Pages")!.Children[0];
        var text = string.Concat(page.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Content));
        Assert.Contains("任意两个", text);
        Assert.Contains("敌人脚下", text);
        // The page must not speak of swapping neighbours, as the board takes any two pieces.
        Assert.DoesNotContain("交换相邻", text);
    }
}
