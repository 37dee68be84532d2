/*
 * Follows a turn from the end of a move through clearing, falling and filling to the units' turn
 * and back to the player. Tests enter at different depths: EndEliminateHandleWithMove starts the
 * timed loop, EliminateTurn runs a single pass, and ChoseEliminateStart opens a player turn. Hooks
 * and events on the board count what happened, and Stats holds the totals. The last tests set the
 * wave state by hand to check when the battle counts as won.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class TurnLoopTests
{
    // Column 0's triple falls away; its 2 completes the bottom row 2 2 2; that row's fall lines up 5 5 5 with column 3.
    private static readonly string[] ThreeStepCascade =
    [
        "4 3 4 3",
        "2 4 3 4",
        "1 3 4 5",
        "1 5 5 3",
        "1 2 2 5",
    ];

    [Fact]
    public void A_cascade_of_three_steps_runs_the_step_four_times_then_gives_the_units_their_turn()
    {
        var f = new BoardFixture(4, ThreeStepCascade);
        var unitTurns = 0;
        f.Board.UnitTurnStarted += () => unitTurns++;
        // Starts the loop as if a move had just ended, so the match already on the board is
        // cleared without any swap.
        f.Board.EndEliminateHandleWithMove();
        Assert.Equal(TurnStageType.ElementEliminate_Fall_Filling, f.Controller.turnStage);
        // The first pass waits before it runs, and at 0.69 s it has not been counted yet.
        f.Advance(0.69);
        Assert.Equal(0, f.Board.Stats.EliminateTurns);
        f.Advance(10);
        // Three passes clear something and the fourth finds nothing, which ends the loop. Cascades
        // leaves out the first clear, so it stands at 2.
        Assert.Equal(4, f.Board.Stats.EliminateTurns);
        Assert.Equal(2, f.Board.Stats.Cascades);
        Assert.Equal(1, unitTurns);
        // With no unit on the board their turn hands straight back.
        Assert.Equal(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
    }

    [Fact]
    public void Five_in_a_row_gives_one_extra_turn_without_the_units_acting()
    {
        var f = new BoardFixture(4, "4 5 4 5 4", "5 4 5 4 5", "2 2 2 2 2");
        var unitTurns = 0;
        f.Board.UnitTurnStarted += () => unitTurns++;
        var turnStarts = 0;
        // The hook is called for other timings too, so just the turn starts are counted.
        f.Board.Hooks.ChoseRightBless = t => turnStarts += t == BlessingTiming.TurnStart ? 1 : 0;
        f.Board.EndEliminateHandleWithMove();
        Assert.True(f.RunUntilPlayerTurn());
        Assert.Equal(0, unitTurns);
        // The extra turn is a full player turn: it raises TurnCount and fires the turn-start
        // blessings, but skips the units. The flag that granted it is down again by then, or the
        // next turn would be free as well.
        Assert.Equal(1, f.Root.playerManager.TurnCount);
        Assert.Equal(1, turnStarts);
        Assert.Equal(1, f.Board.Stats.ExtraTurns);
        Assert.False(f.Controller.IsExtreTurn);
    }

    [Fact]
    public void The_units_turn_waits_until_every_damage_has_been_shown()
    {
        var f = new BoardFixture(4, "4 5 4", "5 4 5", "2 2 2");
        var unitTurns = 0;
        f.Board.UnitTurnStarted += () => unitTurns++;
        var unit = f.PutUnit(BoardFixture.Row(hp: 100), 0, 5);
        // Twenty entries of 1 damage take the unit from 100 to 80 HP, and at 0.3 s each they need
        // about 6 s to show.
        for (var i = 0; i < 20; i++) unit.RecordDamage(1);
        unit.TakeDamage();
        f.Board.EndEliminateHandleWithMove();
        // Twenty entries 0.3 s apart: the board settles long before the last is shown.
        f.Advance(5);
        Assert.Equal(TurnStageType.ElementEliminate_Fall_Fill_End, f.Controller.turnStage);
        Assert.Equal(0, unitTurns);
        // Brings the total to 6.2 s, just past the last entry, and the waiting units' turn starts.
        f.Advance(1.2);
        Assert.Equal(1, unitTurns);
        Assert.Equal(80, unit.CurrentHP);
    }

    [Fact]
    public void Without_units_the_units_turn_hands_straight_back_to_the_player()
    {
        var f = new BoardFixture(4, "4 5 4", "5 4 5", "2 2 2");
        f.Board.EndEliminateHandleWithMove();
        Assert.True(f.RunUntilPlayerTurn());
        Assert.Equal(1, f.Root.playerManager.TurnCount);
        // Tells this path from an extra turn, which would also return to the player with TurnCount
        // at 1.
        Assert.Equal(0, f.Board.Stats.ExtraTurns);
    }

    [Fact]
    public void Bubbles_take_new_ids_at_every_cascade_step()
    {
        var f = new BoardFixture(9, "4 5 4 5", "5 4 5 4", "1 3O 4 2");
        var bubble = f.At(1, 0);
        var ids = new List<int> { bubble.BoardElementID };
        for (var i = 0; i < 30; i++)
        {
            // Called directly, with no time passing between passes. The board has no match, so the
            // bubble stays in place and its id can be followed.
            f.Board.EliminateTurn();
            ids.Add(bubble.BoardElementID);
        }
        // A fresh draw of five ids keeps the old one a fifth of the time: most steps must show a change.
        var changes = ids.Zip(ids.Skip(1)).Count(p => p.First != p.Second);
        // Thirty draws should change the id about 30 * 4/5 = 24 times, so 15 leaves room for an
        // unlucky seed.
        Assert.True(changes > 15, $"the bubble changed id in only {changes} of 30 steps: {string.Join(" ", ids)}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_bubble_in_a_formation_is_re_rolled_after_the_pass_and_leaves_with_it(int seed)
    {
        var f = new BoardFixture(seed, "4 5 4", "5 4 5", "1 1 1O");
        var mp = new List<int>();
        // The hook reports the pieces that leave, so three calls mean the bubble was cleared
        // together with its two neighbours.
        f.Board.Hooks.CardGetMP = (id, _) => mp.Add(id);
        f.Board.EliminateTurn();
        Assert.True(f.Find(2, 0) is null, "the bubble was re-rolled before the pass and left its row behind");
        Assert.Equal(3, mp.Count);
    }

    [Theory]
    [InlineData(101, false, "1 2")]
    [InlineData(108, false, "6 7 8")]
    [InlineData(101, true, "")]
    public void Tutorial_guides_show_at_the_first_turns_until_their_stage_is_cleared(int mapId, bool cleared, string expected)
    {
        var f = new BoardFixture(4, "4 5 4", "5 4 5", "1 3 2");
        f.Controller.CurrentMapInfo = new MapInfo { MapID = mapId };
        // Tutorial maps and stages differ by 100: map 101 belongs to stage 1 and map 108 to stage
        // 8.
        f.Root.stageManager.GetStageInfoByID(mapId - 100)!.IsClear = cleared;
        var shown = new List<int>();
        f.Board.Hooks.ShowGuide = shown.Add;
        // Opens four turns in a row, one more than the longest expected list, so a guide shown too
        // late or twice would appear in the result.
        for (var i = 0; i < 4; i++) f.Board.ChoseEliminateStart();
        Assert.Equal(expected, string.Join(" ", shown));
    }

    [Theory]
    // The last wave (index waves - 1) has been sent, or even a later one, no unit is left, none is on its way: won.
    [InlineData(0, 0, false, true)]
    [InlineData(-1, 0, false, true)]
    // A wave still to send.
    [InlineData(1, 0, false, false)]
    // A unit still on the board.
    [InlineData(0, 1, false, false)]
    // A unit still being created.
    [InlineData(0, 0, true, false)]
    public void The_battle_is_won_once_the_last_wave_is_sent_and_no_unit_is_left_or_coming(int wavesToSend, int units, bool creating, bool won)
    {
        var f = new BoardFixture(4, "4 5 4", "5 4 5", "1 3 2");
        var wins = 0;
        f.Root.stageManager.CurrentStageInfo = f.Root.stageManager.GetStageInfoByID(1);
        // The order matters: the stage is chosen first, then the panel is entered, and only then
        // is the wave system read.
        f.Root.stageManager.EnterMainGamePanel();
        var waves = f.Root.stageManager.StageCreateUnitSystem!;
        // With 3 waves the last index is 2: one wave to send gives 1, none gives 2, and -1 gives
        // 3, past the last wave.
        waves.WaveIndex = waves.WaveCount - 1 - wavesToSend;
        waves.IsCreateUnit = creating;
        var unitList = Assert.IsType<UnitManager>(f.Board.unitManager).UnitList;
        for (var i = 0; i < units; i++) unitList.Add(f.World.CreateNode("Unit").AddComponent<Unit>());
        f.Board.Hooks.GameWin = () => wins++;
        f.Board.CheckIsGameWin();
        // The second check must not declare the win again, so the expected count stays at 1.
        f.Board.CheckIsGameWin();
        Assert.Equal((won ? 1 : 0, won), (wins, f.Board.IsOverWin));
    }

    [Fact]
    public void The_win_is_declared_once_when_the_last_wave_is_cleared()
    {
        var f = new BoardFixture(4, "4 5 4", "5 4 5", "1 3 2");
        var wins = 0;
        f.Root.stageManager.CurrentStageInfo = f.Root.stageManager.GetStageInfoByID(1);
        f.Root.stageManager.EnterMainGamePanel();
        var waves = f.Root.stageManager.StageCreateUnitSystem!;
        waves.WaveIndex = waves.WaveCount - 1;
        f.Board.Hooks.GameWin = () => wins++;
        // Here the win is found by the start of a turn itself, without a direct call to
        // CheckIsGameWin, and a second start must not repeat it.
        f.Board.ChoseEliminateStart();
        f.Board.ChoseEliminateStart();
        Assert.Equal(1, wins);
        Assert.True(f.Board.IsOverWin);
        // The result ends the battle: no player turn follows it.
        Assert.NotEqual(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
    }
}
