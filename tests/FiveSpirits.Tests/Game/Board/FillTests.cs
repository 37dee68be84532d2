using System.Numerics;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class FillTests
{
    /// <summary>Runs the fill until it hands back to the turn loop (which then finds no match and settles).</summary>
    private static BoardFixture Fill(params string[] rows)
    {
        var f = new BoardFixture(3, rows);
        f.Controller.turnStage = TurnStageType.ElementEliminate_Fall_Filling;
        var settled = false;
        f.Board.BoardSettled += () => settled = true;
        f.Board.FillElementSystem.FallBall();
        for (var i = 0; i < 600 && !settled; i++) f.Step();
        return f;
    }

    private static void AssertFull(BoardFixture f)
    {
        for (var x = 0; x < f.Controller.XSize; x++)
            for (var y = 0; y < f.Controller.YSize; y++) Assert.NotNull(f.Find(x, y));
    }

    [Fact]
    public void A_gap_in_a_column_closes_and_a_new_piece_enters_the_top()
    {
        var f = new BoardFixture(3, "4 3 4", "5 2 5", "4 . 4", "5 1 5");
        var top = f.At(1, 3);
        f.Board.FillElementSystem.FallBall();
        Assert.Equal(new(1, 2), top.Pos);
        Assert.Equal(new(1, 1), f.At(1, 1).Pos);
        Assert.Null(f.Find(1, 3));
        f.Advance(0.16);
        Assert.NotNull(f.Find(1, 3));
    }

    [Fact]
    public void A_block_in_the_top_row_lets_no_piece_in_and_the_left_neighbour_slides_under_it()
    {
        var f = Fill("4 B 5", "5 . 4", "4 2 5");
        AssertFull(f);
        Assert.True(f.At(1, 2).IsBlock);
        // The top-left piece came down the diagonal, and a new one took its place.
        Assert.Equal(4, f.At(1, 1).BoardElementID);
    }

    [Fact]
    public void A_column_under_a_blank_is_filled_only_by_diagonal_moves()
    {
        var f = Fill("4 # 5", "5 . 4", "4 . 5");
        AssertFull(f);
        Assert.False(f.At(1, 2).IsNormal);
    }

    [Fact]
    public void A_locked_piece_never_falls()
    {
        // The lock is the first piece scanned above the gap, so nothing else can close the gap before it.
        var f = new BoardFixture(3, "4 3", "1L 5", ". 4");
        var locked = f.At(0, 1);
        f.Board.FillElementSystem.FallBall();
        Assert.True(new Vector2(0, 1) == locked.Pos, "a locked piece fell to " + locked.Pos);
        f = Fill("4 3", "1L 5", ". 4");
        Assert.Equal(new(0, 1), f.Board.ElementList.Single(e => e.IsLocked).Pos);
        AssertFull(f);
    }

    [Theory]
    // Falling: both neighbours are obstacles with a free cell under each; the right-down move comes first.
    [InlineData(false, new[] { "B 4 B", ". 5 ." }, 2, 0)]
    [InlineData(false, new[] { "1L 4 #", ". 5 ." }, 2, 0)]
    // Falling: an empty neighbour cell is no obstacle, so nothing falls aside.
    [InlineData(false, new[] { ". 4 .", ". 5 ." }, 1, 1)]
    // Sliding: both neighbour cells are empty; right-down first as well.
    [InlineData(true, new[] { ". 4 .", ". 5 ." }, 2, 0)]
    public void The_piece_in_the_middle_moves_down_a_diagonal_right_first(bool sliding, string[] rows, int x, int y)
    {
        var f = new BoardFixture(3, rows);
        var piece = f.At(1, 1);
        if (sliding) f.Board.FillElementSystem.SildeFallDown();
        else f.Board.FillElementSystem.FallBall();
        Assert.True(new Vector2(x, y) == piece.Pos, $"the piece went to {piece.Pos}, not to <{x}, {y}>");
    }

    [Fact]
    public void A_still_board_hands_back_to_the_turn_loop_in_the_same_frame()
    {
        var f = new BoardFixture(3, "4 3 4", "5 2 5");
        var settled = false;
        f.Board.BoardSettled += () => settled = true;
        f.Board.FillElementSystem.FallBall();
        Assert.True(settled);
    }

    [Theory]
    [InlineData(101, 3)]
    [InlineData(102, 4)]
    [InlineData(103, 5)]
    [InlineData(105, 5)]
    public void New_pieces_take_ids_by_map_but_a_re_roll_any_of_five(int mapId, int ids)
    {
        var f = new BoardFixture(5, "4 3", ". .", ". .", ". .", ". .", ". .", ". .", ". .");
        f.Controller.CurrentMapInfo = new MapInfo { MapID = mapId };
        var made = new List<int>();
        for (var i = 0; i < 200; i++)
            made.Add(f.Root.elementManager.CreateElementSystem!.CreateRandomEliminateElement(new(0, 9), 0).BoardElementID);
        Assert.Equal(Enumerable.Range(1, ids), made.Distinct().Order());
        // A re-roll is not limited by the map.
        var piece = f.At(0, 7);
        var rerolled = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            piece.ReCreate();
            rerolled.Add(piece.BoardElementID);
        }
        Assert.Equal([1, 2, 3, 4, 5], rerolled.Order());
    }
}
