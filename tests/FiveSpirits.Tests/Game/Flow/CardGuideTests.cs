using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Flow;

/// <summary>Stage 8 teaches the cards: guide 06 shows a swap that fills a card, guide 07 then asks for that card.</summary>
public sealed class CardGuideTests
{
    private const int Fire = 1;

    /// <summary>Stage 8 not yet cleared, up to its first player turn.</summary>
    private static (GOGuidePanel Guide, EliminateManager Board, CardSlot FireCard) FirstTurnOfStageEight(FlowGame flow, int seed)
    {
        Prefs.Of(flow.World).SetInt(ConstString.FirstTimePlay, 1);
        flow.ToMenu();
        // The map lets a player into stage 8 once the fire element can cast.
        var fire = flow.Root.elementManager.FindElement(StageManager.FireElementID)!;
        fire.CurrentLevel = fire.SkillLevel;
        GameRandom.Seed(seed);
        Assert.True(DirectBattle.EnterStage(flow.World, 8));
        for (var i = 0; i < 60 * 20 && flow.Root.playerManager.TurnCount < 1; i++) flow.Game.Step();
        Assert.Equal(1, flow.Root.playerManager.TurnCount);
        var card = flow.Root.elementManager.MainGameCardSlotList.Single(c => c.BoardElementID == Fire);
        Assert.False(card.IsSkillLocked);
        return (flow.Ui.GOGuidePanel!, EliminateManager.Current!, card);
    }

    private static void Swap(FlowGame flow, Element a, Element b)
    {
        flow.ClickAt(Camera.Main!.WorldToScreen(a.Node.Position));
        flow.ClickAt(Camera.Main.WorldToScreen(b.Node.Position));
    }

    /// <summary>Runs until the next player turn can be played.</summary>
    private static void ToTurn(FlowGame flow, int turn)
    {
        var board = EliminateManager.Current!;
        for (var i = 0; i < 60 * 30 && !(flow.Root.playerManager.TurnCount == turn && board.GameController.turnStage == TurnStageType.PlayerCanHandle); i++)
            flow.Game.Step();
        Assert.Equal(turn, flow.Root.playerManager.TurnCount);
        Assert.Equal(TurnStageType.PlayerCanHandle, board.GameController.turnStage);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_first_turns_swap_fills_the_fire_card_and_the_second_turn_holds_a_press_on_it(int seed)
    {
        using var flow = new FlowGame();
        var (guide, _, card) = FirstTurnOfStageEight(flow, seed);
        Assert.Equal(6, guide.ShownGuide);
        Assert.True(guide.IsShowingForcedGuide);
        var (a, b) = guide.GuidedSwap!.Value;
        // The tutorial's fire row: a five-piece match, so an extra turn follows at once.
        Assert.Contains(Fire, new[] { a.BoardElementID, b.BoardElementID });

        Swap(flow, a, b);
        ToTurn(flow, 2);

        Assert.Equal(card.SkillInfo!.CostMP, card.SkillInfo.CurrentMP);
        Assert.Equal(7, guide.ShownGuide);
        Assert.True(guide.IsShowingForcedGuide);
        Assert.Same(card.Node, guide.GuidedPress);
        var onCard = flow.ScreenPoint(card.Node);
        Assert.False(guide.IsRaycastLocationValid(onCard));
        Assert.True(guide.IsRaycastLocationValid(Camera.Main!.WorldToScreen(a.Node.Position)));

        flow.Click(card.Node);
        Assert.Equal(0, guide.ShownGuide);
    }

    [Fact]
    public void With_no_full_card_on_the_second_turn_no_guide_claims_one()
    {
        using var flow = new FlowGame();
        var (guide, board, card) = FirstTurnOfStageEight(flow, 3);
        guide.CloseGuide();
        // A player past the guide makes a small match of another colour.
        var other = MoveChooser.Best(board, (id, pieces) => id != Fire && pieces < 5)!.Value;
        Swap(flow, other.A, other.B);
        ToTurn(flow, 2);

        Assert.True(card.SkillInfo!.CurrentMP < card.SkillInfo.CostMP);
        Assert.DoesNotContain(flow.Root.elementManager.MainGameCardSlotList, c => !c.IsSkillLocked && c.Fill >= 1);
        Assert.NotEqual(7, guide.ShownGuide);
        Assert.False(guide.Guide07!.ActiveInHierarchy);
        Assert.False(guide.IsShowingForcedGuide);
    }
}
