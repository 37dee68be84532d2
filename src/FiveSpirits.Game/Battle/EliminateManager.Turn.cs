using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class EliminateManager
{
    private bool _moveFoundFormation;

    /// <summary>A turn-start blessing cast is refilling the board; the player's turn goes on once it settles.</summary>
    private bool _turnWaitsForCast;

    /// <summary>Raised each time the board has settled with no match, before the next turn is decided.</summary>
    public event Action? BoardSettled;

    /// <summary>Raised when the player may act.</summary>
    public event Action? PlayerTurnStarted;

    /// <summary>Raised when the units' turn is started, after every display of damage has finished.</summary>
    public event Action? UnitTurnStarted;

    public void ChoseEliminateStart()
    {
        if (IsBattleOver) return;
        playerManager.TurnCount += 1;
        Stats.Turns = playerManager.TurnCount;
        Hooks.UpdatePanel();
        ShowTurnGuide();
        Hooks.CountDownCoolTime();
        Hooks.ChoseRightBless(BlessingTiming.TurnStart);
        if (GameController.turnStage == TurnStageType.ElementEliminate_Fall_Filling)
        {
            // A blessing cast changed the board: it falls and refills first, and the turn is still the player's.
            _turnWaitsForCast = true;
            return;
        }
        GivePlayerTheTurn();
    }

    private void GivePlayerTheTurn()
    {
        CheckIsGameWin();
        // A win or a loss here ends the battle: the player gets no further turn.
        if (IsBattleOver) return;
        CalcUnitIsOverElement();
        if (Waves is not null && !AnySwapCanMatch())
        {
            // Obstacles can leave a board on which no two pieces make a match: the turn passes to the
            // units instead of the battle standing still for ever.
            Log.Message("no swap on the board can make a match: the turn passes to the units");
            Stats.PassedTurns++;
            GameController.turnStage = TurnStageType.ElementEliminate_Fall_Fill_End;
            StartUnitTurnWhenShown();
            return;
        }
        GameController.turnStage = TurnStageType.PlayerCanHandle;
        PlayerTurnStarted?.Invoke();
    }

    /// <summary>A neighbour move exists, or else any two pieces the player may swap would match.</summary>
    private bool AnySwapCanMatch()
    {
        using (FreezeCells())
        {
            CalcAfterMoveEliminateSystem.GetAfterMoveEliminateCount();
            if (CalcAfterMoveEliminateSystem.AfterMoveCanEliminateList.Count > 0) return true;
        }
        return MoveChooser.Best(this) is not null;
    }

    public void EndEliminateHandleWithMove()
    {
        ClickElementSystem.EndSwapLock();
        Stats.Moves++;
        _moveFoundFormation = false;
        Hooks.UpdatePanel();
        GameController.turnStage = TurnStageType.ElementEliminate_Fall_Filling;
        TaskManager.AddTimeTask(EliminateTurn, 0.7, -1);
    }

    public void EliminateTurn()
    {
        if (IsBattleOver) return;
        Stats.EliminateTurns++;
        var found = CheckCanEliminate();
        var rerolled = false;
        foreach (var e in ElementList)
        {
            if (!e.IsBubble) continue;
            e.ReCreate();
            rerolled = true;
        }
        // A re-rolled bubble may complete a match; on a board about to settle no later step would
        // find it, and the player would be handed a board with a match on it.
        if (!found && rerolled) found = CheckCanEliminate();
        if (found)
        {
            if (_moveFoundFormation) Stats.Cascades++;
            _moveFoundFormation = true;
            EliminateSystem.EliminateElement();
            TaskManager.AddTimeTask(FillElementSystem.FallBall, 0.05, -1);
            return;
        }
        GameController.turnStage = TurnStageType.ElementEliminate_Fall_Fill_End;
        BoardSettled?.Invoke();
        if (_turnWaitsForCast)
        {
            _turnWaitsForCast = false;
            GivePlayerTheTurn();
            return;
        }
        if (GameController.IsExtreTurn)
        {
            Stats.ExtraTurns++;
            ChoseEliminateStart();
            GameController.IsExtreTurn = false;
            return;
        }
        StartUnitTurnWhenShown();
    }

    /// <summary>The units' turn starts once every unit has shown the damage it took.</summary>
    private void StartUnitTurnWhenShown()
    {
        var root = GameManager.Instance!;
        root.MainAction = UnitTurnStart;
        root.StartMainLineDelayQuest(() => unitManager?.CheckAllUnitNoDamageRecord() ?? true, root.MainAction);
    }

    /// <summary>The units' turn: their statuses, the waves, their actions; then the player's next turn.</summary>
    private void UnitTurnStart()
    {
        if (IsBattleOver || GameController.IsDestroyed) return;
        UnitTurnStarted?.Invoke();
        if (unitManager is { } units) units.UnitTurnStart();
        else ChoseEliminateStart();
    }

    public void CalcUnitIsOverElement()
    {
        foreach (var e in ElementList)
        {
            e.IsMonsterOver = false;
            e.OverUnit = null;
        }
        if (unitManager is not { UnitList.Count: > 0 }) return;
        // Run after every unit move: the cells are looked up in a grid, not by walking the board list each time.
        using var frozen = FreezeCells();
        foreach (var unit in unitManager.UnitList)
            foreach (var cell in unit.CellsAt(unit.Pos))
                if (GetElementByPos(cell) is { } e)
                {
                    e.IsMonsterOver = true;
                    e.OverUnit = unit;
                }
    }

    /// <summary>Won once every wave has started and finished sending and no unit is left; the first result stands.</summary>
    public void CheckIsGameWin()
    {
        var waves = Waves;
        var waveCount = waves?.WaveCount ?? CurrentStageInfo?.WaveInfoList.Count ?? 0;
        if (waves is null || waves.WaveIndex < waveCount - 1 || (unitManager?.UnitList.Count ?? 0) > 0 || waves.IsCreateUnit) return;
        DeclareWin();
    }

    /// <summary>The win itself (also the development switch's instant win): gold, fanfare, panel, once.</summary>
    public void DeclareWin()
    {
        if (IsBattleOver) return;
        IsOverWin = true;
        EndBattle();
        if ((CurrentStageInfo ?? Waves?.CurrentStageInfo) is { } stage) playerManager.GetGold(stage.RewardGold);
        Hooks.PlaySoundByDic(ConstString.SEFirework);
        Hooks.PlaySoundByDic(ConstString.SEVictory);
        Hooks.StopBackgroundMusic();
        Hooks.GameWin();
    }

    /// <summary>The player's HP has fallen below 1: the battle is lost, once.</summary>
    public void GameOver()
    {
        if (IsBattleOver) return;
        IsOverLose = true;
        EndBattle();
        Hooks.PlaySoundByDic(ConstString.SEDefeat);
        Hooks.StopBackgroundMusic();
        Hooks.GameOver();
    }

    // Input stops with the result: the stage is never the player's again in this battle.
    private void EndBattle()
    {
        if (GameController.turnStage == TurnStageType.PlayerCanHandle) GameController.turnStage = TurnStageType.UnitAct;
        ClickElementSystem?.CancelSelectElement();
    }
}
