/*
 * Exercises the operations that change, add, delete, lock or move pieces outside a normal match.
 * All tests but one start from the same small picture, call an operation directly and read the
 * pieces back without stepping a frame, so the results are those of the operation alone.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class BoardOperationTests
{
    /// <summary>
    /// Rows run from the top, so (0, 0) is the 3 at the lower left. The expected counts rest on
    /// this picture: six 2s, of which the one at (1, 2) is locked, two 3s, two 1s, no 4 or 5, and
    /// nine pieces that are neither locked, block nor blank.
    /// </summary>
    private static BoardFixture Board() => new(6, "2 2L 1 B", "2 3 2 #", "3 2 1 2");

    [Fact]
    public void Change_all_of_one_id_keeps_the_lock()
    {
        var f = Board();
        // A count of 0 means every 2, the locked one included.
        f.Board.ChangeElementToOther(2, 4, 0);
        Assert.Equal(0, f.Board.CalcCurrentEliminateSystem.CalcBoardElementCountByID(2));
        Assert.Equal(6, f.Board.CalcCurrentEliminateSystem.CalcBoardElementCountByID(4));
        Assert.True(f.At(1, 2).IsLocked);
        Assert.EndsWith("BoardElement/4", f.At(1, 2).PicturePath);
    }

    [Fact]
    public void Change_more_than_there_are_stops_when_they_run_out()
    {
        var f = Board();
        f.Board.ChangeElementToOther(3, 5, 3);
        Assert.Equal(2, f.Board.CalcCurrentEliminateSystem.CalcBoardElementCountByID(5));
    }

    [Fact]
    public void Adding_may_turn_a_block_or_blank_into_an_ordinary_piece()
    {
        var f = Board();
        f.Board.SkillAddElement(1, 100);
        Assert.All(f.Board.ElementList, e => Assert.Equal(1, e.BoardElementID));
        Assert.True(f.At(3, 2).IsNormal);
        Assert.True(f.At(3, 1).IsNormal);
    }

    [Fact]
    public void Deleting_all_of_an_id_charges_each_and_only_unlocks_the_locked_one()
    {
        var f = Board();
        var mp = 0;
        f.Board.Hooks.CardGetMP = (_, n) => mp += n;
        f.Board.SkillDelElement(2, 0);
        // All six 2s charge, though only five leave the board.
        Assert.Equal(6, mp);
        var left = f.Board.ElementList.Where(e => e.BoardElementID == 2).ToList();
        var survivor = Assert.Single(left);
        Assert.False(survivor.IsLocked);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(0, 0)]
    [InlineData(20, 9)]
    public void Random_change_makes_that_many_distinct_obstacles(int asked, int made)
    {
        var f = Board();
        // Becoming a block or getting a lock both take a piece out of this count, so the drop
        // equals the pieces changed. Asking for 20 stops at the nine candidates.
        var before = f.Board.ElementList.Count(e => e.IsNormal && !e.IsLocked);
        f.Board.RandomChangeElement(asked);
        var after = f.Board.ElementList.Count(e => e.IsNormal && !e.IsLocked);
        Assert.Equal(9, before);
        Assert.Equal(made, before - after);
        Assert.All(f.Board.ElementList.Where(e => e.IsBlock), e => Assert.Equal(1, e.ElementInfo.BlockHP));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_change_never_picks_a_locked_piece(int seed)
    {
        // One free piece among locked ones: it is the only candidate, whatever the draw.
        var f = new BoardFixture(seed, "1L 2L 3L", "4L 5 1L");
        f.Board.RandomChangeElement(1);
        Assert.True(f.At(1, 0) is { IsBlock: true } or { IsLocked: true }, "the free piece was not changed");
        Assert.All(f.Board.ElementList.Where(e => e.Pos != new System.Numerics.Vector2(1, 0)), e => Assert.True(e.IsLocked && e.IsNormal, e + " changed"));
    }

    [Fact]
    public void Piece_changes_follow_the_kind_rules()
    {
        var f = Board();
        var blank = f.At(3, 1);
        blank.SetLock();
        Assert.False(blank.IsLocked);
        blank.ChangeToOtherElementByBoardID(3);
        Assert.True(blank.IsNormal);
        Assert.EndsWith("BoardElement/3", blank.PicturePath);
        var p = f.At(0, 0);
        // (5, 5) lies outside the 4 by 3 picture; the lookup still finds the piece there, as it
        // goes by the piece's position.
        p.MoveToPos(new(5, 5), 1);
        Assert.Same(p, f.Board.GetElementByPos(5, 5));
    }
}
