using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

/// <summary>Boards the random runs once broke, kept as they were printed.</summary>
public class BoardPropertyCases
{
    [Fact]
    public void A_bubble_rerolled_into_a_match_on_the_last_cascade_step_is_still_eliminated() =>
        // It used to settle with the bubble's new match standing at (1,0)-(1,2).
        BoardProperties.PlayAndCheck(new BoardProperties.Case(
            ["5 1 5L 3 1 3", "1 4 4 1 5L 5U", "1 2 1 B3 4L 5", "5 5 4 3 4L 5", "2 4 1 2 5 #", "3 1O 5 2 3 #", "3L 4 5 5 3O 1"], 325, 43, 11));

    [Fact]
    public void A_reshuffle_of_a_board_heavy_in_one_id_comes_out_without_a_match() =>
        // Seventeen of forty-eight free pieces are 4s: two hundred plain shuffles all made a run.
        BoardProperties.ReshuffleAndCheck(new BoardProperties.Case(
            ["4 2 5 3 5 4 2", "4O 5 4 4 4 5 4", "1 1 1 5 4 4 4", "4 4 5 4 3 B 1", "1L 5 4 1 4 5 5", "3 2 2 2 4 1 2", "4 4 4 1 4O 3 2"], 7948, 21, 46));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_bubble_that_any_of_four_ids_would_match_is_eliminated_when_it_takes_one(int seed)
    {
        // The bubble (a 5 for the first pass) sits between pairs of 1, 2, 3 and 4.
        using var f = new BoardFixture(seed, "2 4 3 4 2", "1 5 3 5 1", "1 1 5O 2 2", "3 5 4 5 3", "2 3 4 3 2");
        var bubble = f.At(2, 2);
        f.Controller.turnStage = FiveSpirits.Game.TurnStageType.ElementEliminate_Fall_Filling;
        f.Board.FillElementSystem.FallBall();
        Assert.True(f.RunUntilPlayerTurn());
        Assert.Empty(FiveSpirits.Game.BoardInvariants.SettledFaults(f.Board));
        Assert.Equal(bubble.BoardElementID != 5, bubble.IsGone);
    }
}
