using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The units' turn: every unit's statuses, then the waves, then every unit acts.</summary>
public partial class UnitManager
{
    private static GameController? Battle => GameController.Instance;

    /// <summary>Starts the status stage, unless it runs already or a unit is still showing damage.</summary>
    public void UnitTurnStart()
    {
        lock (Unit.DamageLock)
        {
            if (Battle is not { } battle || battle.eliminateManager.IsBattleOver) return;
            if (battle.turnStage == TurnStageType.UnitDoStatus || UnitList.Exists(u => u.UnitShowDamageType == UnitShowDamageType.DoShow)) return;
            battle.turnStage = TurnStageType.UnitDoStatus;
            AllUnitDoStatusEffect();
        }
    }

    public void AllUnitDoStatusEffect()
    {
        lock (Unit.DamageLock)
        {
            var units = UnitList.ToArray();
            foreach (var unit in units) unit.unitStatus.IsDoEffectOver = false;
            for (var i = units.Length - 1; i >= 0; i--)
                if (!units[i].IsGone) units[i].DoStatusEffect();
            foreach (var unit in units) unit.UpdateInfo();
            if (UnitList.Count == 0) CheckDoStatusEffectIsOver();
        }
    }

    /// <summary>Once every living unit has run its statuses, the act stage begins with the waves' turn.</summary>
    public void CheckDoStatusEffectIsOver()
    {
        lock (Unit.DamageLock)
        {
            if (Battle is not { } battle || battle.turnStage == TurnStageType.UnitAct || battle.eliminateManager.IsBattleOver) return;
            foreach (var unit in UnitList)
                if (!unit.unitStatus.IsDoEffectOver) return;
            battle.turnStage = TurnStageType.UnitAct;
            if (GameManager.Instance?.stageManager.StageCreateUnitSystem is { } waves) waves.StageTurn();
            else AllUnitAct();
        }
    }

    /// <summary>Every unit acts, the last first; the player's turn follows after the longest pause any of them needs.</summary>
    public void AllUnitAct()
    {
        if (Battle is not { } battle || battle.eliminateManager.IsBattleOver) return;
        var board = battle.eliminateManager;
        UnitActTime = 0;
        var units = UnitList.ToArray();
        for (var i = units.Length - 1; i >= 0; i--)
        {
            var unit = units[i];
            if (unit.IsGone) continue;
            unit.IsMove = false;
            unit.IsAttack = false;
            unit.UnitActSystem.Act();
            unit.UpdateInfo();
            if (UnitActTime < 2.5f) UnitActTime = unit.IsAttack ? 2.5f : unit.IsMove ? 0.8f : UnitActTime;
            // A fatal blow ends the battle here: the rest of the side does not act.
            if (board.IsBattleOver) return;
        }
        GameManager.Instance!.TaskManager.AddTimeTask(() => EndUnitTurn(board), UnitActTime, -1);
        board.CalcUnitIsOverElement();
    }

    /// <summary>Raised when the units' turn is over, just before the player's next turn starts.</summary>
    public event Action? UnitTurnEnded;

    private void EndUnitTurn(EliminateManager board)
    {
        if (board.IsBattleOver || board.GameController.IsDestroyed) return;
        foreach (var unit in UnitList) unit.UnitShowDamageType = UnitShowDamageType.None;
        UnitTurnEnded?.Invoke();
        board.ChoseEliminateStart();
    }
}
