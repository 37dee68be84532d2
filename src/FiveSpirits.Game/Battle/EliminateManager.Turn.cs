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

    public void ChoseEliminateStart()
    {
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
        CalcUnitIsOverElement();
        GameController.turnStage = TurnStageType.PlayerCanHandle;
        PlayerTurnStarted?.Invoke();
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
        var root = GameManager.Instance!;
        root.MainAction = UnitTurnStart;
        root.StartMainLineDelayQuest(() => Hooks.CheckAllUnitNoDamageRecord(), root.MainAction);
    }

    /// <summary>The units' turn, or while no unit side is in the battle, its stages passed straight through.</summary>
    private void UnitTurnStart()
    {
        if (Hooks.UnitTurnStart is { } unitTurn)
        {
            unitTurn();
            return;
        }
        GameController.turnStage = TurnStageType.UnitDoStatus;
        GameController.turnStage = TurnStageType.UnitAct;
        CalcUnitIsOverElement();
        ChoseEliminateStart();
    }

    public void CalcUnitIsOverElement()
    {
        foreach (var e in ElementList)
        {
            e.IsMonsterOver = false;
            e.OverUnit = null;
        }
        foreach (var (unit, cells) in Hooks.UnitCells())
            foreach (var (x, y) in cells)
                if (GetElementByPos(x, y) is { } e)
                {
                    e.IsMonsterOver = true;
                    e.OverUnit = unit;
                }
    }

    public void CheckIsGameWin()
    {
        var (waveIndex, waveCount, unitCount, isCreateUnit) = Hooks.WinState();
        if (waveIndex < waveCount - 1 || unitCount > 0 || isCreateUnit || IsOverWin) return;
        IsOverWin = true;
        Hooks.GameWin();
    }
}
