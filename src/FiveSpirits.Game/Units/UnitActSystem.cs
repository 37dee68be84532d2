using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>What one unit does in the act stage, and how it moves over the board.</summary>
public sealed partial class UnitActSystem
{
    public UnitActSystem(Unit unit) => Unit = unit;

    public Unit Unit { get; }

    public UnitStatusSystem unitStatus => Unit.unitStatus;

    public UnitInfo UnitInfo => Unit.UnitInfo;

    private static GameManager? Root => GameManager.Instance;

    public void Act()
    {
        if (Unit.IsFirstTurn)
        {
            Unit.IsFirstTurn = false;
            return;
        }
        if (unitStatus.IsSkipTurn || unitStatus.IsSleep)
        {
            unitStatus.IsSkipTurn = false;
            return;
        }
        if (unitStatus.IsFear)
        {
            FearMove();
            unitStatus.IsFear = false;
            return;
        }
        Unit.ActTimer -= 1;
        if (Unit.ActTimer > 0) return;
        int rage;
        if (Unit.CurrentMP >= 100 && ActiveSkill() is { } skill)
        {
            Root!.unitSkillManager.UnitUseSkill(Unit, skill);
            HUD.Show(Unit.Node, ConstString.PrefabTex_UnitSkill, skill.Name);
            Board?.Hooks.PlaySoundByDic(ConstString.SEUnitSkill1);
            rage = -100;
        }
        else if (Unit.Pos.Y <= 0)
        {
            Unit.IsAttack = true;
            Board?.Stats.RecordDamageTaken(UnitInfo.AttackPoint);
            Root?.playerManager.GetHP(-UnitInfo.AttackPoint);
            AttackAnimation();
            rage = UnitInfo.RecoverMP;
        }
        else
        {
            MoveToPos(new Vector2(Unit.Pos.X, Unit.Pos.Y - UnitInfo.MoveSpeed));
            rage = UnitInfo.RecoverMP;
        }
        Unit.GetMP(rage);
        Unit.ActTimer = UnitInfo.ActInterval;
        unitStatus.SlowBuffCalc();
    }

    /// <summary>The active skill, when the unit has one the catalogue knows; a unit without one acts as usual at full rage.</summary>
    public UnitSkillInfo? ActiveSkill()
    {
        var id = UnitInfo.ActiveSkillID;
        return id == 0 ? null : Root?.unitSkillManager.AllUnitSkillInfoList.Find(s => s.ID == id);
    }

    /// <summary>Tilt left, right, back, then a swell: the unit strikes; the hit sounds as it lands.</summary>
    public void AttackAnimation()
    {
        var node = Unit.Node;
        Tweens.Sequence()
            .Append(node.DORotate(-45f, 0.2f))
            .Append(node.DORotate(45f, 0.4f))
            .Append(node.DORotate(0f, 0.2f))
            .Append(node.DOScale(2f, 0.5f))
            .Append(node.DOScale(1f, 1f))
            .InsertCallback(1.3f, PlayHitSound)
            .SetTarget(node);
    }

    private void PlayHitSound() => Board?.Hooks.PlaySoundByDic(ConstString.SEUnitHit);

    private static EliminateManager? Board => GameController.Instance?.eliminateManager;
}
