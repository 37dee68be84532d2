using System.Collections;
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class Unit
{
    /// <summary>Pause between two shown entries of one display run.</summary>
    public const float DamageShowTime = 0.3f;

    /// <summary>How long the picture stays red after a hit.</summary>
    public const float RedTime = 0.5f;

    /// <summary>A damage display run is running or waiting to run.</summary>
    public bool IsShowingDamage => UnitShowDamageType == UnitShowDamageType.DoShow || _pendingRuns > 0;

    private int _pendingRuns;

    // A wait holds nothing but its length, so one serves every run.
    private static readonly WaitForSeconds BetweenEntries = new(DamageShowTime);

    /// <summary>
    /// One damage entry, adjusted by the player's bonus and the unit's defence, kept until a display
    /// run applies it. Damage on a unit that has left the battle does nothing.
    /// </summary>
    public void RecordDamage(int value)
    {
        if (IsGone || GameManager.Instance?.unitManager.UnitList.Contains(this) == false) return;
        var amount = value + (GameManager.Instance?.playerManager.AttackValue ?? 0);
        var defence = unitStatus.BoolUnitHasTargetStatus(UnitSkillType.Defense1);
        if (defence.skillEffectType != UnitSkillType.None)
        {
            Log.Message("jianshang!");
            amount = Math.Max(0, amount - defence.Value);
        }
        if (unitStatus.BoolUnitHasTargetStatus(UnitSkillType.Excited).skillEffectType != UnitSkillType.None)
        {
            Log.Message("kangfen!");
            UnitActSystem.MoveToPos(Pos - Vector2.UnitY);
        }
        DamageValueList.Add(amount);
        Battle?.Stats.RecordDamageDealt(amount);
    }

    /// <summary>Starts a display run of the entries recorded so far.</summary>
    public void TakeDamage()
    {
        if (IsGone) return;
        StartCoroutine(ShowDamage());
    }

    public IEnumerator ShowDamage()
    {
        // A run waits for the one before it; it counts as showing from the start, so the turn does not move on meanwhile.
        _pendingRuns++;
        // It starts as soon as the other has ended rather than testing every tenth of a second.
        if (UnitShowDamageType == UnitShowDamageType.DoShow) yield return new WaitWhile(() => UnitShowDamageType == UnitShowDamageType.DoShow);
        _pendingRuns--;
        UnitShowDamageType = UnitShowDamageType.DoShow;
        while (DamageValueList.Count > 0)
        {
            // Claimed as it is taken, so no other run can apply it again.
            var entry = DamageValueList[0];
            DamageValueList.RemoveAt(0);
            ApplyEntry(entry);
            yield return BetweenEntries;
        }
        lock (DamageLock)
        {
            if (unitStatus.IsSleep)
            {
                unitStatus.IsSleep = false;
                unitStatus.IsSleepDelMark = true;
            }
            UnitShowDamageType = UnitShowDamageType.EndShow;
        }
        if (CurrentHP <= 0) Die();
    }

    private void ApplyEntry(int entry)
    {
        if (unitStatus.BoolUnitHasTargetStatus(UnitSkillType.Shield).skillEffectType != UnitSkillType.None)
        {
            unitStatus.RemoveStatus(UnitSkillType.Shield);
            UpdateInfo();
            return;
        }
        HUD.Show(Node, ConstString.PrefabTex_DamageUIPath, entry.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(NextNumberShift(), 0, 0));
        CurrentHP = Math.Max(0, CurrentHP - entry);
        ShowBodyRed();
        Battle?.Hooks.PlaySoundByDic(ConstString.SEUnitTakeDamage);
        UpdateInfo();
    }

    /// <summary>Sideways shift, in world units, of a damage number shown while the one before it still rises.</summary>
    public const float DamageNumberShift = 0.15f;

    private double _lastNumberAt = double.NegativeInfinity;
    private int _numberSide;

    /// <summary>
    /// A number starts over the unit's centre; one shown while the last is still in the air goes to the
    /// other side of it (right, left, right...), so a run of equal hits reads as several numbers, not one blur.
    /// </summary>
    private float NextNumberShift()
    {
        var now = World.Time.Time;
        _numberSide = now - _lastNumberAt < HUD.LifeTime ? (_numberSide == 1 ? -1 : 1) : 0;
        _lastNumberAt = now;
        return _numberSide * DamageNumberShift;
    }

    /// <summary>The hit tint with reduced flashing: a pale red, so a hit still shows without a flare of red.</summary>
    public static readonly Color SoftRed = new(1, 0.6f, 0.6f);

    /// <summary>Red for half a second. A plain delayed call: nothing waits on it, and a move (which stops the unit's tweens) must not leave it red.</summary>
    public void ShowBodyRed()
    {
        if (Renderer is not { } renderer) return;
        renderer.Tint = PlayerSettings.ReducedFlashing(World) ? SoftRed : Color.Red;
        Tweens.DelayedCall(RedTime, () =>
        {
            if (!renderer.IsDestroyed) renderer.Tint = Color.White;
        });
    }

    private void Die()
    {
        unitStatus.IsDoEffectOver = true;
        DestroyUnit();
        // The unit has left the list first, so a status stage that ends here does not let it act.
        if (GameController.Instance is { turnStage: TurnStageType.UnitDoStatus }) GameManager.Instance?.unitManager.CheckDoStatusEffectIsOver();
    }

    /// <summary>A dead unit leaves the list and the board's cover; the stage may be won by it.</summary>
    public void DestroyUnit()
    {
        if (!_inBattle) return;
        _inBattle = false;
        UnitSimpleInfoUI?.Release();
        CancelInvoke();
        var units = GameManager.Instance?.unitManager;
        units?.UnitList.Remove(this);
        units?.CalcUnitCoverPos();
        var board = Battle;
        if (board is not null)
        {
            board.Stats.UnitsKilled++;
            board.CalcUnitIsOverElement();
            board.CheckIsGameWin();
        }
        StopAllCoroutines();
        World.Destroy(Node);
    }

    private static EliminateManager? Battle => GameController.Instance?.eliminateManager;
}
