using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class MatchDetectionTests
{
    [Theory]
    // Row of three: one formation.
    [InlineData(new[] { "4 5 4 5", "5 4 5 4", "1 1 1 4" }, new[] { 3 })]
    // Row of five.
    [InlineData(new[] { "4 5 4 5 4", "5 4 5 4 5", "2 2 2 2 2" }, new[] { 5 })]
    // L: row of three and a column of three sharing the corner.
    [InlineData(new[] { "3 4 5 4", "3 5 4 5", "3 3 3 4" }, new[] { 5 })]
    // T: row of three on top, two more below its middle.
    [InlineData(new[] { "1 1 1 4", "5 1 5 4", "4 1 4 5" }, new[] { 5 })]
    // Cross.
    [InlineData(new[] { "4 2 4 5", "2 2 2 4", "4 2 4 5" }, new[] { 5 })]
    // 2 x 2 square: nothing.
    [InlineData(new[] { "4 5 4 5", "1 1 5 4", "1 1 4 5" }, new int[0])]
    // U: a row of three with a column of three rising from each end: two formations of five sharing the row.
    [InlineData(new[] { "3 4 3 4", "3 5 3 5", "3 3 3 4" }, new[] { 5, 5 })]
    // A blank or a block between two pairs breaks the line.
    [InlineData(new[] { "4 5 4 5 4", "5 4 5 4 5", "2 2 # 2 2" }, new int[0])]
    [InlineData(new[] { "4 5 4 5 4", "5 4 5 4 5", "2 2 B 2 2" }, new int[0])]
    // Locked, useless and bubble pieces still match.
    [InlineData(new[] { "4 5 4 5", "5 4 5 4", "1L 1U 1O 4" }, new[] { 3 })]
    public void Formations_have_the_expected_sizes(string[] rows, int[] sizes)
    {
        var f = new BoardFixture(1, rows);
        f.Board.CheckCanEliminate();
        Assert.Equal(sizes, f.Board.FormationDic.Values.Select(v => v.SingleFormation.Count).OrderBy(n => n).ToArray());
    }

    /// <summary>Each formation as its cells in order, the formations in order.</summary>
    private static string Formations(BoardFixture f)
    {
        f.Board.CheckCanEliminate();
        return string.Join(" | ", f.Board.FormationDic.Values.Select(v => string.Join(" ", BoardFixture.Cells(v).Split(' ').Order())).Order());
    }

    [Theory]
    // A same-id piece beside the middle of a column of three is not part of it: it has only one partner across.
    [InlineData(new[] { "4 5 4 5", "1 5 4 5", "1 1 5 4", "1 4 5 4" }, "0,0 0,1 0,2")]
    // Beside the end of the column, likewise.
    [InlineData(new[] { "4 5 4 5", "1 1 4 5", "1 5 5 4", "1 4 5 4" }, "0,0 0,1 0,2")]
    // A column and a row that touch only at a corner stay two formations of three.
    [InlineData(new[] { "1 4 5 4", "1 5 4 5", "1 4 5 4", "5 1 1 1" }, "0,1 0,2 0,3 | 1,0 2,0 3,0")]
    // Two runs of different ids end to end in one row stay two formations, though their keys are equal (42).
    [InlineData(new[] { "4 5 4 5 4 5 4 5", "5 2 2 2 2 3 3 3", "4 5 4 5 4 5 4 5" }, "1,1 2,1 3,1 4,1 | 5,1 6,1 7,1")]
    // Two parallel rows of three stay two formations.
    [InlineData(new[] { "4 5 4 5", "1 1 1 4", "2 2 2 5" }, "0,0 1,0 2,0 | 0,1 1,1 2,1")]
    public void Runs_that_meet_stay_apart_unless_they_share_a_piece(string[] rows, string expected)
    {
        Assert.Equal(expected, Formations(new BoardFixture(1, rows)));
    }

    [Fact]
    public void L_and_T_start_at_the_crossing_piece()
    {
        var l = new BoardFixture(1, "3 4 5 4", "3 5 4 5", "3 3 3 4");
        l.Board.CheckCanEliminate();
        var lf = Assert.Single(l.Board.FormationDic.Values);
        Assert.Equal("0,0", BoardFixture.Cells(lf).Split(' ')[0]);

        var t = new BoardFixture(1, "1 1 1 4", "5 1 5 4", "4 1 4 5");
        t.Board.CheckCanEliminate();
        var tf = Assert.Single(t.Board.FormationDic.Values);
        Assert.Equal("1,2", BoardFixture.Cells(tf).Split(' ')[0]);
    }

    [Fact]
    public void Rectangle_two_by_three_in_the_corner_gives_its_two_rows_under_keys_3_and_27()
    {
        var f = new BoardFixture(1,
            "4 5 4 5 4 5 4 5",
            "5 4 5 4 5 4 5 4",
            "4 5 4 5 4 5 4 5",
            "5 4 5 4 5 4 5 4",
            "4 5 4 5 4 5 4 5",
            "5 4 5 4 5 4 5 4",
            "2 2 2 4 5 4 5 4",
            "2 2 2 5 4 5 4 5");
        f.Board.CheckCanEliminate();
        Assert.Equal([3, 27], f.Board.FormationDic.Keys.OrderBy(k => k).ToArray());
        Assert.All(f.Board.FormationDic.Values, v => Assert.Equal(3, v.SingleFormation.Count));
    }

    [Fact]
    public void U_formations_share_the_three_pieces_of_the_row()
    {
        var f = new BoardFixture(1, "3 4 3 4", "3 5 3 5", "3 3 3 4");
        f.Board.CheckCanEliminate();
        var sets = f.Board.FormationDic.Values.Select(v => v.SingleFormation.ToHashSet()).ToArray();
        var shared = sets[0].Intersect(sets[1]).Select(e => (e.Pos.X, e.Pos.Y)).OrderBy(p => p).ToArray();
        Assert.Equal([(0f, 0f), (1f, 0f), (2f, 0f)], shared);
    }

    [Fact]
    public void A_board_without_matches_leaves_the_table_empty_and_counts_ids()
    {
        var f = new BoardFixture(1, "4 5 4", "5 4 5", "B # 1");
        Assert.False(f.Board.CheckCanEliminate());
        Assert.Empty(f.Board.FormationDic);
        Assert.Equal(2, f.Board.CalcCurrentEliminateSystem.CalcBoardElementCountByID(0));
        Assert.Equal(3, f.Board.CalcCurrentEliminateSystem.CalcBoardElementCountByID(4));
    }
}
