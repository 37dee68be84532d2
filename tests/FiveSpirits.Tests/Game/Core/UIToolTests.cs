/*
 * Checks UITool's lookups by name, by control kind and by pointer, on small node trees built by
 * hand rather than in a booted game. The tests share no state, because xUnit makes a new instance,
 * and so a new world, for each test case. Add builds the trees, and LogCapture must be open before
 * the lookup, since the log lines are part of what is checked.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Core;

public class UIToolTests
{
    private readonly World _world = new(new ManualClock());

    /// <summary>
    /// A null parent gives a root node; otherwise the new node hangs under the parent, so nested
    /// calls build a branch from the outside in.
    /// </summary>
    private Node Add(Node? parent, string name) => _world.CreateNode(name, parent);

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_last_match_in_depth_first_order_wins_with_one_warning_per_extra_match(int matches)
    {
        using var log = new LogCapture();
        var panel = Add(null, "Panel");
        var expected = new List<Node>();
        // Nested first, then siblings: depth-first order is not breadth order.
        var group = Add(panel, "Group");
        // The nested match goes into the list first because depth-first order finishes Group's
        // branch before it reaches Panel's later children.
        expected.Add(Add(Add(group, "Row"), "Tex_Gold"));
        for (var i = 1; i < matches; i++) expected.Add(Add(panel, "Tex_Gold"));

        var found = UITool.FindChild(panel, "Tex_Gold");

        // With 3 matches the list is nested, sibling, sibling, so the second sibling must come
        // back and two warnings are due. A breadth-first walk would end on the nested node
        // instead.
        Assert.Same(expected[^1], found);
        var warnings = log.At(LogLevel.Warning).ToList();
        Assert.Equal(matches - 1, warnings.Count);
        Assert.All(warnings, w => Assert.Equal("在游戏物体中Panel下存在不止一个子物体Tex_Gold", w));
    }

    [Fact]
    public void Objects_under_an_inactive_node_are_not_searched_but_the_parent_itself_is()
    {
        using var log = new LogCapture();
        var panel = Add(null, "Btn_Start");
        var hidden = Add(panel, "Hidden");
        Add(hidden, "Tex_Tip").AddComponent<Text>();
        // Only Hidden is switched off. Tex_Tip keeps its own active flag, so it can be missed only
        // because of the inactive node above it.
        hidden.SetActive(false);

        Assert.Null(UITool.FindChild(panel, "Tex_Tip"));
        // A plain lookup that finds nothing is silent; the lookup of a kind logs an error for the
        // same miss.
        Assert.Empty(log.Lines);
        Assert.Same(panel, UITool.FindChild(panel, "Btn_Start"));
        Assert.Null(UITool.FindChild(panel, "btn_start")); // exact, case-sensitive
    }

    [Fact]
    public void FindChild_of_a_kind_reports_a_missing_child_but_not_a_missing_control()
    {
        using var log = new LogCapture();
        var panel = Add(null, "MainMenuPanel");
        var text = Add(panel, "Tex_Gold").AddComponent<Text>();
        var button = Add(panel, "Btn_Start").AddComponent<Button>();

        Assert.Same(text, UITool.FindChild<Text>(panel, "Tex_Gold"));
        // Tex_Gold exists but carries no Image, so the result is null and the log stays empty.
        Assert.Null(UITool.FindChild<Image>(panel, "Tex_Gold"));
        Assert.Empty(log.Lines);
        Assert.Null(UITool.FindChild<Text>(panel, "Tex_Missing"));
        // Assert.Single also proves that the two hits and the missing control before this added no
        // error.
        Assert.Equal("在游戏物体MainMenuPanel查找不到Tex_Missing", Assert.Single(log.At(LogLevel.Error)));

        Assert.Same(button, UITool.GetButton(panel, "Btn_Start"));
        Assert.Null(UITool.GetButton(panel, "Tex_Gold"));
        Assert.Null(UITool.GetButton(panel, "Btn_None"));
    }

    [Fact]
    public void Ui_hits_under_the_pointer_come_topmost_first_and_none_is_null()
    {
        var canvas = Add(null, "Canvas");
        canvas.AddComponent<Canvas>();
        foreach (var name in new[] { "Back", "Front" })
            Add(canvas, name).AddComponent<Image>().Rect.SizeDelta = new Vector2(200, 200);

        // Both 200 by 200 images cover this point, and Front, added second, comes out on top. The
        // later point (10, 10) lies outside both.
        _world.Input.SetPointer(new Vector2(450, 800), held: false);
        Assert.Equal("Front", UITool.GetOverUI()?.Name);
        Assert.Equal(["Front", "Back"], UITool.GetOverUIGames()!.Select(n => n.Name));

        _world.Input.SetPointer(new Vector2(10, 10), held: false);
        Assert.Null(UITool.GetOverUI());
        Assert.Null(UITool.GetOverUIGames());
    }
}
