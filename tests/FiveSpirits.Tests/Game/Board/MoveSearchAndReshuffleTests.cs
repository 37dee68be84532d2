using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class MoveSearchAndReshuffleTests
{
    private static List<string> Moves(BoardFixture f)
    {
        f.Board.CalcAfterMoveEliminateSystem.GetAfterMoveEliminateCount();
        return f.Board.CalcAfterMoveEliminateSystem.AfterMoveCanEliminateList
            .Select(m => string.Join(" ", m.Select(e => $"{e.Pos.X},{e.Pos.Y}"))).ToList();
    }

    [Fact]
    public void A_piece_moving_up_into_a_row_is_found_with_pattern_one()
    {
        var f = new BoardFixture(1, "4 5 4 5", "2 2 3 4", "5 4 2 5");
        Assert.Contains("2,0 2,1 0,1 1,1", Moves(f));
    }

    [Fact]
    public void A_move_completing_a_row_and_a_line_beyond_gives_an_entry_for_each()
    {
        // (2,0) up to (2,1): row 2 2 _ and the column 2 2 above.
        var f = new BoardFixture(1, "4 5 2 5", "5 4 2 4", "2 2 3 4", "5 4 2 5");
        var fromBelow = Moves(f).Where(m => m.StartsWith("2,0 2,1")).ToList();
        Assert.Equal(["2,0 2,1 0,1 1,1", "2,0 2,1 2,2 2,3"], fromBelow);
    }

    [Theory]
    [InlineData("2L")]
    [InlineData("B")]
    [InlineData("#")]
    public void Obstacles_never_move_or_are_moved_into(string mover)
    {
        var f = new BoardFixture(1, "4 5 4 5", "2 2 3 4", $"5 4 {mover} 5");
        Assert.DoesNotContain(Moves(f), m => m.StartsWith("2,0") || m.Contains(" 2,0 "));
    }

    [Fact]
    public void A_piece_under_a_unit_never_moves_and_equal_neighbours_make_no_move()
    {
        var f = new BoardFixture(1, "4 5 4 5", "2 2 3 4", "5 4 2 5");
        f.At(2, 0).IsMonsterOver = true;
        Assert.DoesNotContain(Moves(f), m => m.StartsWith("2,0"));
        var same = new BoardFixture(1, "1 1", "2 2");
        Assert.Empty(Moves(same));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_reshuffle_moves_only_free_pieces_and_ends_with_no_match_and_a_move(int seed)
    {
        var f = new BoardFixture(seed,
            "1 2 3 4 5 1",
            "2 B3 4 # 1 2",
            "3 4 5L 1 2 3",
            "4 5 1 2 3 4",
            "5 1 2 3 4L 5",
            "1 2 3 4 5 1");
        var fixedCells = f.Board.ElementList.Where(e => !e.IsNormal || e.IsLocked)
            .Select(e => (e, e.Pos)).ToList();
        f.Board.ResetBoardElement();
        Assert.All(fixedCells, c => Assert.Equal(c.Pos, c.e.Pos));
        Assert.False(f.Board.CheckCanEliminate());
        f.Board.CalcAfterMoveEliminateSystem.GetAfterMoveEliminateCount();
        Assert.NotEmpty(f.Board.CalcAfterMoveEliminateSystem.AfterMoveCanEliminateList);
        Assert.Equal(36, f.Board.ElementList.Select(e => e.Pos).Distinct().Count());
    }

    [Fact]
    public void A_board_that_can_never_offer_a_move_stops_reshuffling_without_a_match()
    {
        // Three free pieces of three ids: no arrangement ever makes or offers a match.
        var f = new BoardFixture(1, "1 2 3", "B # B");
        f.Board.ResetBoardElement();
        Assert.False(f.Board.CheckCanEliminate());
        Assert.Equal(6, f.Board.ElementList.Select(e => e.Pos).Distinct().Count());
    }
}
