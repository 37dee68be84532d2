/*
 * Plays real stages on a BoardFixture, with presses, drags and time fed in by the test. A stage
 * opens in the units' stage, so tests that act as the player first advance 3.1 seconds. Boards are
 * checked through AssertSettledBoard, and the long run does so whenever the board reports that it
 * has settled.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

/// <summary>The battle as --stage starts it, played through the pointer as the host feeds it.</summary>
public class StageBattleTests
{
    /// <summary>
    /// Lists the faults with a picture of the board on failure. The separate count catches a
    /// missing or surplus piece: the list must hold exactly width times height elements.
    /// </summary>
    private static void AssertSettledBoard(BoardFixture f)
    {
        var faults = BoardInvariants.SettledFaults(f.Board);
        Assert.True(faults.Count == 0, string.Join("\n", faults) + "\n" + f.Picture());
        Assert.Equal(f.Controller.XSize * f.Controller.YSize, f.Board.ElementList.Count);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 8)]
    public void A_stage_opens_with_its_board_size_and_no_match_and_waits_out_the_opening(int stage, int width)
    {
        using var f = BoardFixture.ForStage(stage, 3);
        Assert.Equal(width, f.Controller.XSize);
        Assert.Equal(TurnStageType.UnitAct, f.Controller.turnStage);
        AssertSettledBoard(f);
        // The tap comes before the opening is over, while the stage is still UnitAct, so it must
        // select nothing.
        f.Tap(0, 0);
        Assert.False(f.Input.IsSelectBall);
        f.Advance(3.1);
        Assert.Equal(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
        Assert.Equal(1, f.Root.playerManager.TurnCount);
    }

    [Fact]
    public void Tap_tap_and_drag_onto_nothing_through_the_pointer()
    {
        using var f = BoardFixture.ForStage(5, 3);
        f.Advance(3.1);
        var a = f.At(0, 0);
        var c = f.At(3, 5);
        f.Tap(0, 0);
        Assert.Same(a, f.Input.LastSelectBall);
        f.Tap(3, 5);
        Assert.Equal(new(3, 5), a.Pos);
        Assert.Equal(new(0, 0), c.Pos);
        // Whether the swap matched or is undone, the board needs time to come to rest before it
        // can be checked.
        Assert.True(f.RunUntilPlayerTurn());
        AssertSettledBoard(f);

        var b = f.At(2, 2);
        f.PointerDown(2, 2);
        // Holding for 0.3 s turns the press into a drag; a quick release would leave the piece
        // selected as a tap does.
        f.Advance(0.3);
        f.PointerAt(new System.Numerics.Vector2(5, 5), true);
        f.PointerUp();
        Assert.False(f.Input.IsSelectBall);
        Assert.Equal(new(2, 2), b.Pos);
    }

    [Fact]
    public void A_drag_onto_a_piece_swaps_the_two()
    {
        using var f = BoardFixture.ForStage(5, 11);
        f.Advance(3.1);
        var a = f.At(1, 1);
        var t = f.At(1, 4);
        f.Drag(1, 1, 1, 4);
        Assert.Equal(new(1, 4), a.Pos);
        Assert.Equal(new(1, 1), t.Pos);
    }

    [Fact]
    public void A_long_autoplay_leaves_every_settled_board_whole_and_repeats_with_its_seed()
    {
        // Returns the battle's counters as one string for comparison. The check flag adds
        // assertions and changes nothing in play, so both calls must give the same string.
        string Play(int seed, bool check)
        {
            using var f = BoardFixture.ForStage(5, seed, autoplay: true);
            var settles = 0;
            f.Board.BoardSettled += () =>
            {
                settles++;
                if (check) AssertSettledBoard(f);
            };
            HeadlessAutoplay.RunTurns(f.World, f.Clock, 150);
            // The battle may end first, won or lost.
            Assert.True(HeadlessAutoplay.Played(f.Board) == 150 || f.Board.IsBattleOver);
            // The last turn may stop before its board settles: 150 turns played need at least 149
            // settled boards.
            Assert.True(settles >= HeadlessAutoplay.Played(f.Board) - 1, settles + " settled boards");
            var s = f.Board.Stats;
            return $"{s.Moves} {s.Cascades} {s.ExtraTurns} {s.Reshuffles} {string.Join(",", s.Eliminated)}";
        }

        var first = Play(7, check: true);
        Assert.Equal(first, Play(7, check: false));
    }
}
