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
