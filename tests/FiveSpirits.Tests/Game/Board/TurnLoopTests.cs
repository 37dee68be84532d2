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
        f.Board.EndEliminateHandleWithMove();
        Assert.Equal(TurnStageType.ElementEliminate_Fall_Filling, f.Controller.turnStage);
        f.Advance(0.69);
        Assert.Equal(0, f.Board.Stats.EliminateTurns);
        f.Advance(10);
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
        f.Board.Hooks.ChoseRightBless = t => turnStarts += t == BlessingTiming.TurnStart ? 1 : 0;
        f.Board.EndEliminateHandleWithMove();
        Assert.True(f.RunUntilPlayerTurn());
        Assert.Equal(0, unitTurns);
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
        for (var i = 0; i < 20; i++) unit.RecordDamage(1);
        unit.TakeDamage();
        f.Board.EndEliminateHandleWithMove();
        // Twenty entries 0.3 s apart: the board settles long before the last is shown.
        f.Advance(5);
        Assert.Equal(TurnStageType.ElementEliminate_Fall_Fill_End, f.Controller.turnStage);
        Assert.Equal(0, unitTurns);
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
        Assert.Equal(0, f.Board.Stats.ExtraTurns);
    }

    [Fact]
    public void Bubbles_take_new_ids_at_every_cascade_step()
    {
        var f = new BoardFixture(9, "4 5 4 5", "5 4 5 4", "1 3O 4 2");
        var bubble = f.At(1, 0);
        var seen = new HashSet<int>();
        for (var i = 0; i < 30; i++)
        {
            f.Board.EliminateTurn();
            seen.Add(bubble.BoardElementID);
        }
        Assert.True(seen.Count > 1);
    }

    [Theory]
    [InlineData(101, false, "1 2")]
    [InlineData(108, false, "6 7 8")]
    [InlineData(101, true, "")]
    public void Tutorial_guides_show_at_the_first_turns_until_their_stage_is_cleared(int mapId, bool cleared, string expected)
    {
        var f = new BoardFixture(4, "4 5 4", "5 4 5", "1 3 2");
        f.Controller.CurrentMapInfo = new MapInfo { MapID = mapId };
        f.Root.stageManager.GetStageInfoByID(mapId - 100)!.IsClear = cleared;
        var shown = new List<int>();
        f.Board.Hooks.ShowGuide = shown.Add;
        for (var i = 0; i < 4; i++) f.Board.ChoseEliminateStart();
        Assert.Equal(expected, string.Join(" ", shown));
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
        f.Board.ChoseEliminateStart();
        f.Board.ChoseEliminateStart();
        Assert.Equal(1, wins);
        Assert.True(f.Board.IsOverWin);
        // The result ends the battle: no player turn follows it.
        Assert.NotEqual(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
    }
}
