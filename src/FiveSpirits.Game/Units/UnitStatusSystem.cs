using System.Collections;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>A unit's statuses and the flags its act stage reads.</summary>
public sealed partial class UnitStatusSystem
{
    /// <summary>One status: its kind, the passes (for Slow: actions) it has left, and its strength.</summary>
    public sealed class Status
    {
        public UnitSkillType skillEffectType;
        public int Timer;
        public int Value;

        public Status(UnitSkillType type, int timer, int value)
        {
            skillEffectType = type;
            Timer = timer;
            Value = value;
        }

        public override string ToString() => $"{skillEffectType} {Value} ({Timer})";
    }

    private static readonly Status NoStatus = new(UnitSkillType.None, 0, 0);

    public UnitStatusSystem(Unit unit) => Unit = unit;

    public Unit Unit { get; }

    /// <summary>Pause after each status of a pass.</summary>
    public float BuffShowTime { get; set; } = 0.4f;

    public List<Status> GetStatusList { get; } = [];

    public bool IsSkipTurn { get; set; }

    public bool IsSleep { get; set; }

    public bool IsSleepDelMark { get; set; }

    public bool IsFear { get; set; }

    public bool IsSlow { get; set; }

    public bool IsDamageTag { get; set; }

    public bool IsDoEffectOver { get; set; }

    /// <summary>What Slow added to the countdown and the interval when the unit became slowed.</summary>
    public int SlowAddValue { get; private set; }

    /// <summary>The first status of the kind, or an empty one of kind None.</summary>
    public Status BoolUnitHasTargetStatus(UnitSkillType skillEffectType)
    {
        foreach (var s in GetStatusList)
            if (s.skillEffectType == skillEffectType) return s;
        return NoStatus;
    }

    public bool Has(UnitSkillType type) => BoolUnitHasTargetStatus(type).skillEffectType != UnitSkillType.None;

    public void RemoveStatus(UnitSkillType skillEffectType)
    {
        var index = GetStatusList.FindIndex(s => s.skillEffectType == skillEffectType);
        if (index >= 0) GetStatusList.RemoveAt(index);
    }

    public void GetStatus(SkillEffectAttr skillEffectAttr)
    {
        var type = skillEffectAttr.SkillEffectType;
        if (IsBlocked(type)) return;
        if (type == UnitSkillType.Burn) skillEffectAttr.Value = BurnValue();
        var existing = BoolUnitHasTargetStatus(type);
        if (existing.skillEffectType != UnitSkillType.None)
        {
            if (existing.Value > skillEffectAttr.Value) return;
            GetStatusList.Remove(existing);
        }
        if (type == UnitSkillType.Slow)
        {
            if (!IsSlow)
            {
                IsSlow = true;
                SlowAddValue = skillEffectAttr.Value;
                Unit.ActTimer += SlowAddValue;
                Unit.UnitInfo.ActInterval += SlowAddValue;
            }
            Unit.UpdateInfo();
        }
        GetStatusList.Add(new Status(type, skillEffectAttr.DurationTime, skillEffectAttr.Value));
        if (PassEffectName(type) is { } effect) BattlePictures.Current?.AskEffect(effect); // plays at the unit's next turn
        Unit.UpdateInfo();
    }

    /// <summary>The effect a status plays on the unit at each of its turns (see <see cref="ApplyOnePass"/>), or null.</summary>
    private static string? PassEffectName(UnitSkillType type) => type switch
    {
        UnitSkillType.Burn => ConstString.AEBuffBurn,
        UnitSkillType.Stun => ConstString.AEBuffStun,
        _ => null,
    };

    private bool IsBlocked(UnitSkillType type) => type switch
    {
        UnitSkillType.Stun or UnitSkillType.Fear or UnitSkillType.Sleep or UnitSkillType.DeadTab =>
            Has(UnitSkillType.Resistance1) || Has(UnitSkillType.Resistance2),
        UnitSkillType.Repel or UnitSkillType.Slow => Has(UnitSkillType.Resistance2),
        _ => false,
    };

    /// <summary>Burn always burns at half the fire element's attack at its current level.</summary>
    private static int BurnValue()
    {
        var fire = GameManager.Instance?.elementManager.GetElementInfoByID(221);
        return (fire?.AttackPoint ?? 0) / 2;
    }

    /// <summary>
    /// One pass over the statuses, newest first, a pause after each. It walks a copy and skips a
    /// status that left the list meanwhile (a shield taken by the display), so none is visited twice.
    /// </summary>
    public IEnumerator DoStatusEffect()
    {
        IsSleepDelMark = false;
        var visit = GetStatusList.ToArray();
        for (var i = visit.Length - 1; i >= 0; i--)
        {
            var status = visit[i];
            if (!GetStatusList.Contains(status)) continue;
            ApplyOnePass(status);
            Unit.TakeDamage();
            if (status.skillEffectType is not (UnitSkillType.Slow or UnitSkillType.Shield))
            {
                status.Timer -= 1;
                if (status.Timer <= 0) GetStatusList.Remove(status);
            }
            Unit.UpdateInfo();
            yield return new WaitForSeconds(BuffShowTime);
            if (Unit.IsGone) yield break;
        }
        FinishPass();
    }

    /// <summary>The end of the pass: a woken sleeper loses its status, and the status stage may be over.</summary>
    public void FinishPass()
    {
        if (IsSleepDelMark) RemoveStatus(UnitSkillType.Sleep);
        IsSleepDelMark = false;
        IsDoEffectOver = true;
        Unit.UpdateInfo();
        if (GameController.Instance is { turnStage: TurnStageType.UnitDoStatus }) GameManager.Instance?.unitManager.CheckDoStatusEffectIsOver();
    }

    private void ApplyOnePass(Status status)
    {
        var board = GameController.Instance?.eliminateManager;
        switch (status.skillEffectType)
        {
            case UnitSkillType.Poison:
                Unit.RecordDamage(status.Value);
                break;
            case UnitSkillType.Burn:
                board?.Hooks.PlaySkillEffect(ConstString.AEBuffBurn, Unit.Node.LocalPosition, 1);
                Unit.RecordDamage(status.Value);
                break;
            case UnitSkillType.Stun:
                board?.Hooks.PlaySkillEffect(ConstString.AEBuffStun, Unit.Node.LocalPosition, 1);
                IsSkipTurn = true;
                break;
            case UnitSkillType.Fear:
                IsFear = true;
                break;
            case UnitSkillType.Sleep:
                IsSleep = true;
                break;
            case UnitSkillType.DeadTab:
                if (GameRandom.Range(0, 100) < 20) Unit.RecordDamage(9999);
                break;
            case UnitSkillType.DamageTab:
                IsDamageTag = true;
                break;
            case UnitSkillType.MPEveryTurnUp:
                Unit.GetMP(status.Value);
                break;
        }
    }

    /// <summary>After each of the unit's actions: Slow counts down, and when it ends the interval it added goes.</summary>
    public void SlowBuffCalc()
    {
        foreach (var slow in GetStatusList.ToArray())
        {
            if (slow.skillEffectType != UnitSkillType.Slow) continue;
            slow.Timer -= 1;
            if (slow.Timer > 0) continue;
            if (IsSlow)
            {
                IsSlow = false;
                Unit.ActTimer -= SlowAddValue;
                Unit.UnitInfo.ActInterval -= SlowAddValue;
                SlowAddValue = 0;
            }
            GetStatusList.Remove(slow);
            Unit.UpdateInfo();
        }
    }
}
