using CsCheck;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

/// <summary>
/// Random boards with obstacles, played through the real turn loop: whatever the board, the rules
/// of a settled board hold. A failure prints the shrunk board as fixture rows, ready to become an
/// ordinary test (BoardPropertyCases replays the ones found so far).
/// </summary>
public class BoardProperties
{
    // The game is one process-wide world: the samples run on one thread.
    private const int Threads = 1;

    /// <summary>A board of the fixture's picture language, the game's seed, and a swap of two selectable pieces by index.</summary>
    public sealed record Case(string[] Rows, int Seed, int SwapA, int SwapB)
    {
        public override string ToString() => $"seed {Seed}, swap {SwapA}/{SwapB}: \"" + string.Join("\", \"", Rows) + "\"";
    }

    private static readonly Gen<string> AnyCell = Gen.Frequency(
        (60, Gen.Int[1, 5].Select(id => id.ToString())),
        (8, Gen.Int[1, 5].Select(id => id + "L")),
        (5, Gen.Int[1, 5].Select(id => id + "O")),
        (3, Gen.Int[1, 5].Select(id => id + "U")),
        (6, Gen.Int[1, 3].Select(hp => hp == 1 ? "B" : "B" + hp)),
        (5, Gen.Const("#")),
        (4, Gen.Const(".")));

    /// <summary>Few obstacles and no holes: boards on which a reshuffle can always find a playable arrangement.</summary>
    private static readonly Gen<string> RoomyCell = Gen.Frequency(
        (90, Gen.Int[1, 5].Select(id => id.ToString())),
        (3, Gen.Int[1, 5].Select(id => id + "L")),
        (2, Gen.Const("B")),
        (2, Gen.Const("#")),
        (3, Gen.Int[1, 5].Select(id => id + "O")));

    private static Gen<string[]> Rows(Gen<string> cell, int minSize) =>
        Gen.Select(Gen.Int[minSize, 8], Gen.Int[minSize, 8], (w, h) => (w, h))
            .SelectMany(size => cell.Array[size.w].Select(cells => string.Join(" ", cells)).Array[size.h]);

    private static Gen<Case> Cases(Gen<string> cell, int minSize) =>
        Gen.Select(Rows(cell, minSize), Gen.Int[1, 10_000], Gen.Int[0, 63], Gen.Int[0, 63], (rows, seed, a, b) => new Case(rows, seed, a, b));

    [Fact]
    public void A_drawn_board_settles_sound_and_stays_sound_through_a_swap() =>
        Cases(AnyCell, 2).Sample(PlayAndCheck, iter: 100, threads: Threads, print: c => c.ToString());

    [Fact]
    public void A_reshuffle_keeps_the_pieces_and_leaves_no_match_and_a_move() =>
        Cases(RoomyCell, 4).Sample(ReshuffleAndCheck, iter: 100, threads: Threads, print: c => c.ToString());

    /// <summary>Settles the drawn board, then plays one swap; sound after each, fixed pieces never moved on the way.</summary>
    internal static void PlayAndCheck(Case c)
    {
        using var f = new BoardFixture(c.Seed, c.Rows);
        var watch = new FixedPieceWatch(f.Board);
        // A drawn board may have holes and matches: it starts as a board does after an elimination.
        f.Controller.turnStage = TurnStageType.ElementEliminate_Fall_Filling;
        f.Board.FillElementSystem.FallBall();
        Settle(f, watch, "the drawn board");
        var selectable = f.Board.ElementList.Where(f.Input.IsSelectable).ToList();
        if (selectable.Count < 2) return;
        var a = selectable[c.SwapA % selectable.Count];
        var b = selectable[c.SwapB % selectable.Count];
        if (a == b) return;
        f.Input.ClickBall(a);
        f.Input.ClickBall(b);
        Settle(f, watch, "the swap of " + a + " and " + b);
    }

    internal static void ReshuffleAndCheck(Case c)
    {
        using var f = new BoardFixture(c.Seed, c.Rows);
        var watch = new FixedPieceWatch(f.Board);
        var free = FreeIds(f.Board);
        f.Board.ResetBoardElement();
        watch.Check();
        Assert.Empty(BoardInvariants.CellFaults(f.Board));
        Assert.Equal(free, FreeIds(f.Board));
        Assert.False(f.Board.CheckCanEliminate(), "a match is left after the reshuffle:\n" + f.Picture());
        f.Board.CalcAfterMoveEliminateSystem.GetAfterMoveEliminateCount();
        Assert.True(f.Board.CalcAfterMoveEliminateSystem.AfterMoveCanEliminateList.Count > 0, "no move after the reshuffle:\n" + f.Picture());
    }

    private static List<int> FreeIds(EliminateManager board) =>
        board.ElementList.Where(e => e.IsNormal && !e.IsLocked).Select(e => e.BoardElementID).Order().ToList();

    /// <summary>Frames until the player may act again, the fixed pieces watched every frame; then the settled rules.</summary>
    private static void Settle(BoardFixture f, FixedPieceWatch watch, string what)
    {
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            f.Step();
            watch.Check();
            Assert.Empty(BoardInvariants.CellFaults(f.Board));
            if (f.Controller.turnStage == TurnStageType.PlayerCanHandle && !f.Input.IsSwapping)
            {
                var faults = BoardInvariants.SettledFaults(f.Board);
                Assert.True(faults.Count == 0, "after " + what + ":\n" + string.Join("\n", faults) + "\n" + f.Picture());
                return;
            }
        }
        Assert.Fail("the board did not settle after " + what + ":\n" + f.Picture());
    }

    /// <summary>Remembers where every obstacle stands; a piece that is an obstacle before and after a frame must not have moved.</summary>
    private sealed class FixedPieceWatch(EliminateManager board)
    {
        private Dictionary<Element, System.Numerics.Vector2> _fixed = Snapshot(board);

        public void Check()
        {
            foreach (var (piece, cell) in _fixed)
                if (!piece.IsGone && piece.IsObstacle)
                    Assert.True(piece.Pos == cell, piece + " moved from " + cell);
            _fixed = Snapshot(board);
        }

        private static Dictionary<Element, System.Numerics.Vector2> Snapshot(EliminateManager board) =>
            board.ElementList.Where(e => e.IsObstacle).ToDictionary(e => e, e => e.Pos);
    }
}
