using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Flow;

/// <summary>The first battle's forced guide followed with the keyboard alone, fed to the input as the host feeds it.</summary>
public class GuideKeysTests
{
    private static void Press(FlowGame flow, Key key) => flow.PressKey(key);

    private static void CursorTo(FlowGame flow, Element piece)
    {
        var keys = GameController.Instance!.GetComponent<BoardKeyboard>()!;
        var (x, y) = ((int)piece.Pos.X, (int)piece.Pos.Y);
        if (!keys.CursorShown) Press(flow, Key.Up);
        for (var i = 0; i < 20 && keys.CursorX != x; i++) Press(flow, keys.CursorX < x ? Key.Right : Key.Left);
        for (var i = 0; i < 20 && keys.CursorY != y; i++) Press(flow, keys.CursorY < y ? Key.Up : Key.Down);
        Assert.Equal((x, y), (keys.CursorX, keys.CursorY));
    }

    [Fact]
    public void The_shown_swap_is_made_with_the_keys_and_the_guide_holds_other_pieces_and_the_cards_as_it_holds_presses()
    {
        using var flow = new FlowGame();
        var guide = GuideTests.FirstTurnOfStageOne(flow);
        Assert.Equal(1, guide.ShownGuide);
        var (a, b) = guide.GuidedSwap!.Value;
        var board = EliminateManager.Current!;
        var skills = flow.Root.skillManager.UseSkillSystem!;

        CursorTo(flow, board.ElementList.First(p => p != a && p != b && p.IsNormal));
        Press(flow, Key.Enter);
        Assert.False(board.ClickElementSystem.IsSelectBall); // outside the areas the key is held like a press
        flow.World.Input.SetKey(Key.Alpha1, true);
        flow.Game.Step();
        Assert.False(skills.IsMouseDown); // the cards lie under the guide's mask too
        flow.World.Input.SetKey(Key.Alpha1, false);
        flow.Game.Step();

        CursorTo(flow, a);
        Press(flow, Key.Space);
        Assert.Same(a, board.ClickElementSystem.LastSelectBall);
        CursorTo(flow, b);
        Press(flow, Key.Enter);

        Assert.Equal(0, guide.ShownGuide);
        Assert.False(guide.IsShown);
    }
}
