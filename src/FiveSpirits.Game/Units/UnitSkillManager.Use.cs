/*
 * Carries out a skill's effects one after another. Both entry points, UsePassiveSkill and the
 * public UnitUseSkill, end in the private UnitUseSkill, which hands each effect to UnitEffect,
 * BoardEffect or PlayerEffect according to skillEffectObject. Those reach the units, the board and
 * the player through the game's singletons at the moment of use. The passive flag is what tells
 * the two paths apart, and it matters only in Targets.
 */
using System.Numerics;

namespace FiveSpirits.Game;

/// <summary>Using the enemies' skills: on units, on board pieces, on the player.</summary>
public partial class UnitSkillManager
{
    /// <summary>Each creation-time effect of each passive skill applies its whole skill once, as the table asks.</summary>
    public void UsePassiveSkill(Unit unit)
    {
        foreach (var id in unit.UnitInfo.UnactiveSkillIDList)
        {
            // The lookup logs an unknown id and returns null; the unit's other skills still run.
            if (GetUnitSkillInfoByID(id) is not { } skill) continue;
            // The whole skill runs once per matching effect: with two effects both timed
            // UnitCreate it runs twice, so each effect is applied twice.
            foreach (var effect in skill.unitSkillEffectInfoList)
                if (effect.blessingTiming == BlessingTiming.UnitCreate) UnitUseSkill(unit, skill, passive: true);
        }
    }

    /// <summary>Every effect of the skill in order; with no skill given, the unit's active one.</summary>
    public void UnitUseSkill(Unit unit, UnitSkillInfo? unitSkillInfo) => UnitUseSkill(unit, unitSkillInfo, passive: false);

    // A passive skill aimed at every unit leaves out the unit being created.
    private void UnitUseSkill(Unit unit, UnitSkillInfo? unitSkillInfo, bool passive)
    {
        // If the fallback id is not in the catalogue either, nothing happens beyond the logged
        // error.
        var skill = unitSkillInfo ?? GetUnitSkillInfoByID(unit.UnitInfo.ActiveSkillID);
        if (skill is null) return;
        foreach (var effect in skill.unitSkillEffectInfoList)
        {
            switch (effect.skillEffectObject)
            {
                case SkillEffectObject.Unit: UnitEffect(unit, effect.unitSkillInfo, passive); break;
                case SkillEffectObject.Element: BoardEffect(unit, effect.elementSkillInfo); break;
                case SkillEffectObject.Other: PlayerEffect(unit, effect.otherSkillInfo); break;
            }
        }
    }

    private static void UnitEffect(Unit unit, UnitSkillEffectInfo.UnitSkillInfo info, bool passive)
    {
        // Defense1 takes its strength from the caster's attack, not from the table, so this must
        // come before the loop reads info.value.
        if (info.unitSkillType == UnitSkillType.Defense1) info.value = unit.UnitInfo.AttackPoint;
        foreach (var target in Targets(unit, info.TargetUnit, passive))
        {
            switch (info.unitSkillType)
            {
                case UnitSkillType.Sacrifice: break;
                // Moves down the Y axis: value 2 sends a unit at Y 5 to Y 3. No status is given,
                // so time is not used.
                case UnitSkillType.QuickMove: target.UnitActSystem.MoveToPos(target.Pos - new Vector2(0, info.value)); break;
                // GetStatus may still refuse: a resistance can block the kind, and a stronger
                // status already there is kept. It also rewrites the value for Burn, so each
                // target gets its own SkillEffectAttr.
                default: target.unitStatus.GetStatus(new SkillEffectAttr(info.unitSkillType, info.value, info.time)); break;
            }
        }
    }

    private static List<Unit> Targets(Unit unit, int targetUnit, bool passive)
    {
        var living = GameManager.Instance?.unitManager.UnitList.FindAll(u => !u.IsGone) ?? [];
        // Done before the choice below, so the caster is out of a random pick too; -2 still
        // returns it. FindAll built a new list, so the manager's own list stays whole.
        if (passive) living.Remove(unit);
        return targetUnit switch
        {
            -1 => living,
            -2 => [unit],
            <= 0 => [],
            // Never more than there are, so a small side is not an error.
            _ => CopyClass.RandomGet(living, Math.Min(targetUnit, living.Count)),
        };
    }

    private static void BoardEffect(Unit unit, UnitSkillEffectInfo.ElementSkillInfo info)
    {
        if (GameController.Instance?.eliminateManager is not { } board) return;
        foreach (var piece in TargetPieces(board, unit, info))
        {
            // A locked piece keeps its state: only free ordinary pieces change.
            var ordinary = piece.IsNormal && !piece.IsLocked;
            // ToBlank has no ordinary guard, so it also reaches locked and special pieces. A piece
            // that fails a guard matches no case and is left alone, without a sound.
            switch (info.elementSkillType)
            {
                case ElementSkillType.ToLock when ordinary:
                    board.Hooks.PlaySoundByDic(ConstString.SELock);
                    piece.SetLock();
                    break;
                case ElementSkillType.ToBlock when ordinary:
                    board.Hooks.PlaySoundByDic(ConstString.SEChangeToBlock);
                    piece.SetBlock(info.BlockHP);
                    break;
                case ElementSkillType.ToBlank:
                    piece.SetBlank();
                    break;
                case ElementSkillType.ToBubble when ordinary:
                    piece.SetBubble();
                    break;
                case ElementSkillType.ToUseless when ordinary:
                    piece.SetUseless();
                    break;
            }
        }
    }

    /// <summary>The square or plus around the anchor (cells off the board and holes left out), or pieces under the unit.</summary>
    public static List<Element> TargetPieces(EliminateManager board, Unit unit, UnitSkillEffectInfo.ElementSkillInfo info)
    {
        var result = new List<Element>();
        // Only -1 selects pieces around or under the unit; another value gives an empty list, so
        // BoardEffect changes nothing.
        if (info.TargetElement != -1) return result;
        var a = unit.Pos;
        switch (info.EffectElementCount)
        {
            // Up to nine cells; for a unit at (0, 0) only four of them are on the board.
            case -2:
                for (var dx = -1; dx <= 1; dx++)
                    for (var dy = -1; dy <= 1; dy++) AddPiece(board, result, a + new Vector2(dx, dy));
                break;
            case -1:
                for (var dx = -1; dx <= 1; dx++) AddPiece(board, result, a + new Vector2(dx, 0));
                AddPiece(board, result, a - Vector2.UnitY);
                AddPiece(board, result, a + Vector2.UnitY);
                break;
            // A count of 3 with two pieces under the unit asks for two; a negative count other
            // than -1 and -2 becomes 0.
            default:
                var under = new List<Element>();
                foreach (var cell in unit.CurrentCoverVector2List)
                    if (board.GetElementByPos(cell) is { } e) under.Add(e);
                result.AddRange(CopyClass.RandomGet(under, Math.Min(Math.Max(0, info.EffectElementCount), under.Count)));
                break;
        }
        return result;
    }

    private static void AddPiece(EliminateManager board, List<Element> into, Vector2 cell)
    {
        if (cell.X < 0 || cell.Y < 0 || cell.X >= board.XSize || cell.Y >= board.YSize) return;
        if (board.GetElementByPos(cell) is { } e && e.ElementInfo.elementType != ElementType.Blank && !into.Contains(e)) into.Add(e);
    }

    private static void PlayerEffect(Unit unit, UnitSkillEffectInfo.OtherSkillInfo info)
    {
        if (info.otherSkillType != OtherSkillType.HPChange) return;
        // Value counts halves of the caster's attack: Value 3 with attack 10 costs 15 HP.
        var loss = info.Value * unit.UnitInfo.AttackPoint / 2;
        GameController.Instance?.eliminateManager?.Stats.RecordDamageTaken(loss);
        GameManager.Instance?.playerManager.GetHP(-loss);
    }
}
