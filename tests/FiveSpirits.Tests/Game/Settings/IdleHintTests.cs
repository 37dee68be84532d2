/*
 * Checks when the two pieces of the best move show their tip to an idle player, and what hides it
 * or keeps it away: input, the setting, a selected piece or a forced guide. The plain cases start
 * from PlayerTurn, let clock time pass with Advance and read the board through Tipped. The
 * expected pair comes from MoveChooser.Best on the same board. The guide case plays the first
 * stage through a whole game flow instead.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;
using FiveSpirits.Tests.Game.Flow;

namespace FiveSpirits.Tests.Game.Settings;

public class IdleHintTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static BoardFixture PlayerTurn()
    {
        var f = BoardFixture.ForStage(5, 3);
        Assert.True(f.RunUntilPlayerTurn());
        return f;
    }

    private static List<Element> Tipped(BoardFixture f) => f.Board.ElementList.Where(e => e.MoveTip!.ActiveSelf).ToList();

    [Fact]
    public void After_five_idle_seconds_the_best_moves_pieces_show_their_tip_until_the_pointer_moves()
    {
        using var f = PlayerTurn();
        f.Advance(4.8);
        Assert.Empty(Tipped(f));

        // 4.8 and 0.3 make 5.1 s without input, just past the five-second limit.
        f.Advance(0.3);
        var best = MoveChooser.Best(f.Board)!.Value;
        // Both sides are sorted by hash code, so the pair matches whichever piece comes first in
        // either list.
        Assert.Equal(new[] { best.A, best.B }.OrderBy(e => e.GetHashCode()), Tipped(f).OrderBy(e => e.GetHashCode()));

        f.PointerAt(f.World.Input.PointerPosition + new Vector2(3, 0), false);
        Assert.Empty(Tipped(f));
        f.Advance(4.8);
        Assert.Empty(Tipped(f)); // the count starts again from the last input
    }

    [Fact]
    public void A_key_press_hides_the_tip_and_the_idle_count_is_the_players_own_time_at_any_speed()
    {
        using var f = PlayerTurn();
        f.World.Time.TimeScale = 4; // as the 4x speed sets it
        f.Advance(5.1);
        Assert.Equal(2, Tipped(f).Count);

        f.World.Input.SetKey(Key.Space, true);
        // The step runs while the key is still down, so the press is seen before it is released.
        f.Step();
        f.World.Input.SetKey(Key.Space, false);
        Assert.Empty(Tipped(f));
    }

    [Fact]
    public void With_the_hint_switched_off_nothing_shows()
    {
        using var f = PlayerTurn();
        PlayerSettings.Set(f.World, PlayerSettings.HintKey, false);
        f.Advance(6);
        Assert.Empty(Tipped(f));
    }

    [Fact]
    public void No_tip_while_a_piece_is_selected()
    {
        using var f = PlayerTurn();
        var best = MoveChooser.Best(f.Board)!.Value;
        // The piece must be selectable (normal, unlocked, not under a monster) and outside the
        // best move, so a tip on the best pair could not be put down to the tap.
        var other = f.Board.ElementList.First(e => e != best.A && e != best.B && e.IsNormal && !e.IsLocked && !e.IsMonsterOver);
        f.Tap((int)other.Pos.X, (int)other.Pos.Y);
        f.Advance(6);
        Assert.True(f.Input.IsSelectBall);
        Assert.Empty(Tipped(f));
    }

    [Fact]
    public void A_forced_guide_keeps_the_tip_away_and_the_first_stage_s_word_tip_does_not()
    {
        using var flow = new FlowGame();
        var guide = GuideTests.FirstTurnOfStageOne(flow);
        var board = EliminateManager.Current!;
        // Long enough for the tip to appear if the guide did not hold it back.
        flow.Run(IdleHint.IdleSeconds + 1);
        Assert.True(guide.IsShowingForcedGuide);
        Assert.DoesNotContain(board.ElementList, e => e.MoveTip!.ActiveSelf); // the guide's hand shows the move

        var (a, b) = guide.GuidedSwap!.Value;
        flow.ClickAt(Camera.Main!.WorldToScreen(a.Node.Position));
        flow.ClickAt(Camera.Main.WorldToScreen(b.Node.Position));
        // Runs until the second player turn, for at most 1200 steps. Running out does not fail by
        // itself; the assertions after the loop do that.
        for (var i = 0; i < 60 * 20 && !(flow.Root.playerManager.TurnCount == 2 && board.GameController.turnStage == TurnStageType.PlayerCanHandle); i++) flow.Game.Step();
        Assert.Equal(2, guide.ShownGuide); // words only, for the rest of the first wave
        // The first turn's wait does not help here: after the swap a full idle period has to pass
        // again, with 0.2 s to spare.
        flow.Run(IdleHint.IdleSeconds + 0.2);

        var best = MoveChooser.Best(board)!.Value;
        Assert.Equal(new[] { best.A, best.B }.OrderBy(e => e.GetHashCode()), board.ElementList.Where(e => e.MoveTip!.ActiveSelf).OrderBy(e => e.GetHashCode()));
    }
}
