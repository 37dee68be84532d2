/*
 * Checks how a battle ends and when a turn passes on its own. LastWaveSent builds a board with no
 * wave left to send and replaces the GameWin and GameOver hooks with recorders, so a test can
 * compare the list of results shown with the one it expects. The tests then bring on the end
 * through unit damage, player HP or a call to ChoseEliminateStart, which also tests for a win. The
 * list grows with each hook call, so a result reported twice fails the comparison.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Units;

public class BattleResultTests
{
    /// <summary>A drawn board in a battle of stage 1 whose waves have all been sent.</summary>
    private static (BoardFixture F, List<string> Shown) LastWaveSent()
    {
        var f = new BoardFixture(1, "4 5 4", "5 4 5", "4 5 4", "5 4 5");
        var stages = f.Root.stageManager;
        stages.CurrentStageInfo = stages.GetStageInfoByID(1);
        stages.EnterMainGamePanel();
        // WaveCount - 1 stands for the last wave, so no later wave can hold back a win.
        // StageCreateUnitSystem is used only after EnterMainGamePanel has run for the chosen
        // stage.
        stages.StageCreateUnitSystem!.WaveIndex = stages.StageCreateUnitSystem.WaveCount - 1;
        f.Root.playerManager.MaxHp = f.Root.playerManager.HP = 10;
        var shown = new List<string>();
        f.Board.Hooks.GameWin = () => shown.Add("win");
        f.Board.Hooks.GameOver = () => shown.Add("loss");
        return (f, shown);
    }

    [Fact]
    public void The_last_unit_of_the_last_wave_dying_wins_at_once_and_pays_the_stage_gold_once()
    {
        var (f, shown) = LastWaveSent();
        var gold = f.Root.playerManager.Gold;
        var unit = f.PutUnit(BoardFixture.Row(hp: 3), 1, 2);
        // Damage of 5 against 3 HP kills the unit; the half second lets its display run out, and
        // the win follows without any further call.
        unit.RecordDamage(5);
        unit.TakeDamage();
        f.Advance(0.5);
        Assert.Equal(["win"], shown);
        Assert.True(f.Board.IsOverWin);
        // Runs the win test a second time on the empty board: neither the hook nor the gold reward
        // may be repeated.
        f.Board.ChoseEliminateStart();
        Assert.Equal(["win"], shown);
        Assert.Equal(gold + f.Root.stageManager.GetStageInfoByID(1)!.RewardGold, f.Root.playerManager.Gold);
    }

    [Fact]
    public void The_player_falling_below_1_loses_once_and_nothing_after_changes_the_result()
    {
        var (f, shown) = LastWaveSent();
        f.Root.playerManager.HP = 5;
        var first = f.PutUnit(BoardFixture.Row(attack: 6), 0, 0);
        var second = f.PutUnit(BoardFixture.Row(attack: 6), 2, 0);
        first.IsFirstTurn = second.IsFirstTurn = false;
        f.Controller.turnStage = TurnStageType.ElementEliminate_Fall_Fill_End;
        // The turn is started directly, without a swap before it. The first attack takes 5 - 6 =
        // -1; a strike by the second unit would leave -7.
        f.Root.unitManager.UnitTurnStart();
        // The first blow is fatal; the other attacker of that turn does not strike.
        Assert.Equal(-1, f.Root.playerManager.HP);
        Assert.Equal(["loss"], shown);
        // Neither more harm nor a heal of 50 may move HP from -1 once the battle is lost.
        f.Root.playerManager.GetHP(-10);
        f.Root.playerManager.GetHP(50);
        // A win test after the loss, with no unit left: still the loss.
        foreach (var u in f.Root.unitManager.UnitList.ToArray()) u.DestroyUnit();
        f.Advance(5);
        Assert.Equal(["loss"], shown);
        Assert.Equal(-1, f.Root.playerManager.HP);
        Assert.True(f.Board.IsOverLose);
        Assert.False(f.Board.IsOverWin);
        Assert.NotEqual(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
    }

    /// <summary>
    /// From 5 HP, a hurt of 4 leaves 1 and the battle goes on, 5 leaves 0 and 9 leaves -4, which
    /// both lose.
    /// </summary>
    [Theory]
    // Below 1 loses; 1 is alive.
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    public void Only_falling_below_1_HP_loses(int hurt, bool lost)
    {
        var (f, shown) = LastWaveSent();
        f.Root.playerManager.HP = 5;
        f.Root.playerManager.GetHP(-hurt);
        Assert.Equal(lost, f.Board.IsOverLose);
        Assert.Equal(lost ? ["loss"] : [], shown);
    }

    [Fact]
    public void Healing_never_goes_above_the_maximum()
    {
        var (f, _) = LastWaveSent();
        f.Root.playerManager.MaxHp = 99;
        f.Root.playerManager.HP = 95;
        // 95 + 10 would be 105, so the result is cut to MaxHp, 99.
        f.Root.playerManager.GetHP(10);
        Assert.Equal(99, f.Root.playerManager.HP);
    }

    [Fact]
    public void Units_still_coming_or_alive_keep_the_battle_going()
    {
        var (f, shown) = LastWaveSent();
        f.PutUnit(BoardFixture.Row(), 1, 2);
        f.Board.ChoseEliminateStart();
        var waves = f.Root.stageManager.StageCreateUnitSystem!;
        // With IsCreateUnit set, an empty board is not yet a win; the same call wins as soon as
        // the flag is cleared.
        waves.IsCreateUnit = true;
        // Loops over a copy, because DestroyUnit takes units out of UnitList.
        foreach (var u in f.Root.unitManager.UnitList.ToArray()) u.DestroyUnit();
        f.Board.ChoseEliminateStart();
        Assert.Empty(shown);
        waves.IsCreateUnit = false;
        f.Board.ChoseEliminateStart();
        Assert.Equal(["win"], shown);
    }

    [Fact]
    public void A_board_on_which_no_swap_can_match_passes_the_turn_to_the_units()
    {
        // The only two numbered pieces differ, so no swap can line up a match.
        var f = new BoardFixture(1, "B B B", "B B B", "B 1 2", "B B B");
        var stages = f.Root.stageManager;
        stages.CurrentStageInfo = stages.GetStageInfoByID(1);
        stages.EnterMainGamePanel();
        var unit = f.PutUnit(BoardFixture.Row(), 0, 3);
        unit.IsFirstTurn = false;
        f.Board.ChoseEliminateStart();
        Assert.NotEqual(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
        Assert.Equal(1, f.Board.Stats.PassedTurns);
        // The unit started on row 3 and acted once in the passed turn: 3 - 1 = 2.
        Assert.Equal(2, unit.Pos.Y);
    }
}
