using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Runs one battle's waves: when a wave starts, which units it sends each turn, and where they enter.</summary>
public sealed partial class StageCreateUnitSystem
{
    public StageInfo? CurrentStageInfo { get; private set; }

    public UnitManager? UnitManager { get; private set; }

    /// <summary>Index of the current wave; -1 before the first; the wave count once every wave has started.</summary>
    public int WaveIndex { get; set; } = -1;

    public int ShowWaveIndex { get; set; }

    /// <summary>The current wave still has units to send.</summary>
    public bool IsCreateUnit { get; set; }

    public int CurrentWaveStrength { get; set; }

    /// <summary>Unit turns left before the next wave starts although units remain.</summary>
    public int NextWaveTimer { get; set; }

    public int MaxCreateCountInOneTurn { get; set; } = 3;

    public int MinCreateCountInOneTurn { get; set; } = 1;

    public UnitFormation? CurrentUnitFormation { get; set; }

    /// <summary>Index of the next formation turn to send.</summary>
    public int FomationAttackTimer { get; set; }

    /// <summary>Units chosen to enter and not yet placed: (column, unit id), in choice order.</summary>
    public List<Vector2> StockUnitList { get; } = [];

    /// <summary>The special-wave banner is up; placing waits for it.</summary>
    public bool IsShowAttackTip { get; set; }

    public int WaveCount => CurrentStageInfo?.WaveInfoList.Count ?? 0;

    private static GameController? Battle => GameController.Instance;

    private int XSize => Battle?.XSize ?? 8;

    private int YSize => Battle?.YSize ?? 8;

    public void Init()
    {
        CurrentStageInfo = GameManager.Instance?.stageManager.CurrentStageInfo;
        UnitManager = GameManager.Instance?.unitManager;
        WaveIndex = -1;
        ShowWaveIndex = 0;
    }

    public void UpdateOneTurnMaxMinCount()
    {
        MaxCreateCountInOneTurn = 3;
        MinCreateCountInOneTurn = 1;
    }

    /// <summary>The waves' part of a unit turn: maybe a new wave, maybe new units, then every unit acts.</summary>
    public void StageTurn()
    {
        var alive = UnitManager?.UnitList.Count ?? 0;
        var map = CurrentStageInfo?.MapID ?? 0;
        // The first tutorial layouts hold the first wave back until the units they place are beaten.
        if (WaveIndex == -1 && ((map == 101 && alive >= 1) || (map == 103 && alive >= 2)))
        {
            UnitManager?.AllUnitAct();
            return;
        }
        if (alive == 0 && !IsCreateUnit) NewWaveStart();
        if (IsCreateUnit)
        {
            StageCreateUnit();
            return;
        }
        NextWaveTimer -= 1;
        if (NextWaveTimer <= 0)
        {
            NewWaveStart();
            StageCreateUnit();
            return;
        }
        UnitManager?.AllUnitAct();
    }

    public void NewWaveStart()
    {
        WaveIndex += 1;
        ShowWaveIndex += 1;
        var board = Battle?.eliminateManager;
        if (CurrentStageInfo is { ID: >= 16 } && WaveIndex >= 1 && WaveIndex <= WaveCount)
            board?.RandomChangeElement(GameRandom.Range(3, WaveIndex + 6));
        board?.Hooks.UpdatePanel();
        if (WaveIndex >= WaveCount)
        {
            WaveIndex = WaveCount;
            ShowWaveIndex = WaveCount;
            board?.Hooks.UpdatePanel();
            return;
        }
        if (board is not null) board.Stats.WavesReached = WaveIndex + 1;
        IsCreateUnit = true;
        var waves = CurrentStageInfo!.WaveInfoList;
        if (WaveIndex + 1 < WaveCount) NextWaveTimer = waves[WaveIndex + 1].IsSpecialWave ? 20 : GameRandom.Range(5, 10);
        UpdateOneTurnMaxMinCount();
        var wave = waves[WaveIndex];
        if (wave.IsSpecialWave)
        {
            FomationAttackTimer = 0;
            NextWaveTimer = 30;
            if (WaveIndex == WaveCount - 1) board?.Hooks.PlayBackgroundMusic(ConstString.BGBossBG);
            board?.Hooks.PlaySoundByDic(ConstString.SEUnitAttackTip);
            board?.Hooks.ShowUnitAttackTip();
            IsShowAttackTip = true;
            CurrentUnitFormation = UnitManager?.GetUnitFormationByID(wave.UnitFormationID);
        }
        else
        {
            CurrentWaveStrength = wave.TotalStrength;
            board?.Hooks.PlaySoundByDic(ConstString.SEWaveNormal);
        }
    }

    public void StageCreateUnit()
    {
        if (WaveIndex >= WaveCount)
        {
            CreateUnitByStock();
            IsShowAttackTip = false;
            UnitManager?.AllUnitAct();
            return;
        }
        var wave = CurrentStageInfo!.WaveInfoList[WaveIndex];
        if (wave.IsSpecialWave) StockFormationTurn();
        else StockNormalTurn(wave);
        var delay = IsShowAttackTip ? 3 : 0;
        var board = Battle?.eliminateManager;
        GameManager.Instance!.TaskManager.AddTimeTask(() =>
        {
            if (board is null || board.IsBattleOver || board.GameController.IsDestroyed) return;
            CreateUnitByStock();
            IsShowAttackTip = false;
            UnitManager?.AllUnitAct();
        }, delay, -1);
    }

    private void StockFormationTurn()
    {
        var turns = CurrentUnitFormation?.AllTurnUnitPos_IDList;
        // A missing formation sends nothing rather than keeping the wave open for ever.
        if (turns is null || FomationAttackTimer >= turns.Count)
        {
            IsCreateUnit = false;
            return;
        }
        foreach (var pair in turns[FomationAttackTimer])
        {
            var column = pair.X - 1;
            // A column off this board is skipped: the formation was drawn for a wider one.
            if (column < 0 || column >= XSize) continue;
            StockUnitList.Add(new Vector2(column, pair.Y));
            BattlePictures.Current?.AskUnit((int)pair.Y);
        }
        FomationAttackTimer += 1;
    }

    private void StockNormalTurn(WaveInfo wave)
    {
        if (wave.UnitIDList.Count == 0)
        {
            IsCreateUnit = false;
            return;
        }
        var n = GameRandom.Range(MinCreateCountInOneTurn, MaxCreateCountInOneTurn + 1);
        for (var i = 0; i < n; i++)
        {
            RecordUnitToStockList();
            if (CurrentWaveStrength <= 0)
            {
                IsCreateUnit = false;
                break;
            }
        }
    }
}
