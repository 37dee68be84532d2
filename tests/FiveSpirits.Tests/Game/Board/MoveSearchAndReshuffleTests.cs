using System.Numerics;
using FiveSpirits.Engine;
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

    [Theory]
    // Up from (2,0) into (2,1): pattern 1 is the two cells left of the target, 2 one each side, 3 the two right, 4 the two above.
    [InlineData(new[] { "4 5 4 5 4", "5 4 5 4 5", "4 5 4 5 4", "2 2 3 4 5", "4 5 2 5 4" }, "2,0 2,1 0,1 1,1")]
    [InlineData(new[] { "4 5 4 5 4", "5 4 5 4 5", "4 5 4 5 4", "5 2 3 2 5", "4 5 2 5 4" }, "2,0 2,1 1,1 3,1")]
    [InlineData(new[] { "4 5 4 5 4", "5 4 5 4 5", "4 5 4 5 4", "5 4 3 2 2", "4 5 2 5 4" }, "2,0 2,1 3,1 4,1")]
    [InlineData(new[] { "4 5 4 5 4", "5 4 2 4 5", "4 5 2 5 4", "5 4 3 4 5", "4 5 2 5 4" }, "2,0 2,1 2,2 2,3")]
    // Down from (2,3) into (2,2): the row through the target, then the two below it.
    [InlineData(new[] { "4 5 4 5 4", "5 4 2 4 5", "2 2 3 5 4", "5 4 5 4 5", "4 5 4 5 4" }, "2,3 2,2 0,2 1,2")]
    [InlineData(new[] { "4 5 4 5 4", "5 4 2 4 5", "4 5 3 5 4", "5 4 2 4 5", "4 5 2 5 4" }, "2,3 2,2 2,1 2,0")]
    // Left from (3,1) into (2,1): the column through the target, top first, then the two further left.
    [InlineData(new[] { "4 5 4 5 4", "5 4 2 4 5", "4 5 2 5 4", "5 4 3 2 5", "4 5 4 5 4" }, "3,1 2,1 2,3 2,2")]
    [InlineData(new[] { "4 5 4 5 4", "5 4 5 4 5", "4 5 4 5 4", "2 2 3 2 5", "4 5 4 5 4" }, "3,1 2,1 1,1 0,1")]
    // Right from (1,2) into (2,2): one above and one below the target, then the two below.
    [InlineData(new[] { "4 5 4 5 4", "5 4 2 4 5", "4 2 3 5 4", "5 4 2 4 5", "4 5 4 5 4" }, "1,2 2,2 2,3 2,1")]
    [InlineData(new[] { "4 5 4 5 4", "5 4 5 4 5", "4 2 3 5 4", "5 4 2 4 5", "4 5 2 5 4" }, "1,2 2,2 2,1 2,0")]
    public void Each_pattern_in_each_direction_gives_its_entry(string[] rows, string entry)
    {
        var f = new BoardFixture(1, rows);
        var move = string.Join(" ", entry.Split(' ').Take(2));
        Assert.Equal([entry], Moves(f).Where(m => m.StartsWith(move + " ")));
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

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Without_any_move_the_reshuffle_settles_for_a_board_without_a_match(int seed)
    {
        // Rows of three kept apart by blanks never offer a move; most arrangements of eight 1s and
        // four 2s make a match, only those with one 2 in every row do not.
        var f = new BoardFixture(seed, "1 1 1", "# # #", "1 1 2", "# # #", "1 2 2", "# # #", "2 1 1");
        using var log = new LogCapture();
        f.Board.ResetBoardElement();
        Assert.False(f.Board.CheckCanEliminate(), "the reshuffle kept a board with a match:\n" + f.Picture());
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("reshuffle found no board with a move"));
        Assert.Equal(21, f.Board.ElementList.Select(e => e.Pos).Distinct().Count());
    }

    [Fact]
    public void A_board_that_always_matches_ends_its_reshuffle_with_every_piece_on_a_cell_of_its_own()
    {
        var f = new BoardFixture(1, "1 1 1", "B # B");
        var cells = f.Board.ElementList.Select(e => e.Pos).Order(new PosOrder()).ToList();
        using var log = new LogCapture();
        f.Board.ResetBoardElement();
        Assert.Equal(cells, f.Board.ElementList.Select(e => e.Pos).Order(new PosOrder()));
        Assert.Single(log.At(LogLevel.Warning));
    }

    private sealed class PosOrder : IComparer<Vector2>
    {
        public int Compare(Vector2 a, Vector2 b) => (a.Y, a.X).CompareTo((b.Y, b.X));
    }
}
