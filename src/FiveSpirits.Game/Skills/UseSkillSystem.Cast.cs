using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class UseSkillSystem
{
    /// <summary>Sprite order of a skill's animation, over the board and the units.</summary>
    public const int SkillEffectOrder = 200;

    /// <summary>Casts the selected skill at board cell (x, y).</summary>
    public void UseSkill(int x, int y)
    {
        if (CurrentSelectSkillInfo is not { } skill || EliminateManager.Current is not { } board) return;
        var centre = board.GetElementByPos(x, y);
        var aimed = skill.IsDirectivity || skill.skillType is ElementSkillType.CrossEliminate or ElementSkillType.SquareEliminate;
        // A guided cast whose cell was emptied by an earlier cast of the same effect hits nothing.
        if (aimed && (centre is null || centre.IsGone)) return;
        SkillEffectPos = centre?.Node.Position ?? CellToWorld(board, x, y);
        if (!ApplyToBoard(board, skill, x, y)) return;

        skill.Timer = skill.CoolTime;
        skill.CurrentMP = 0;
        CurrentCardSlot?.UpdateSlot();
        if (skill.SkillID > 0) board.Stats.CountSkill(skill.SkillID);

        // Inside the board's own fill (a blessing fired by a cascade, or a second cast of one turn
        // start), that fill closes the gaps too: a second fill chain beside it would race it.
        var controller = board.GameController;
        var insideFill = controller.turnStage == TurnStageType.ElementEliminate_Fall_Filling;
        // From here until the board settles the cast runs alone: no swap and no second card.
        controller.turnStage = TurnStageType.ElementEliminate_Fall_Filling;
        var delay = PlaySkillEffect();
        CloseSkillStatus();
        Tasks?.AddTimeTask(() =>
        {
            Units?.UnitTakeDamage();
            if (!insideFill) skillManager.EndEliminateHandleWithSkill();
        }, delay, -1);
    }

    /// <summary>The skill's board change and unit effects; false when nothing may be spent (no unit picked).</summary>
    private bool ApplyToBoard(EliminateManager board, SkillInfo skill, int x, int y)
    {
        switch (skill.skillType)
        {
            case ElementSkillType.CrossEliminate or ElementSkillType.SquareEliminate:
                var (pieces, units) = CollectArea(board, skill, x, y);
                SkillTakeEffectToList(pieces, units);
                break;
            case ElementSkillType.ElementChange:
                board.ChangeElementToOther(skill.ChangeElementIDInBoard, skill.TargetElementIDInBoard, skill.ChangeCount);
                if (!skill.IsDirectivity) ApplyEffects(skill.SkillEffectAttrList, null);
                break;
            case ElementSkillType.ElementEliminate:
                if (skill.IsDirectivity)
                {
                    if (GetUnitByPos(x, y) is not { } unit)
                    {
                        board.Hooks.ShowFollowTip("请选择单位!", 1f);
                        return false;
                    }
                    ApplyEffects(skill.SkillEffectAttrList, unit);
                }
                else
                {
                    ApplyEffects(skill.SkillEffectAttrList, null);
                }
                board.SkillDelElement(skill.ChangeElementIDInBoard, skill.ChangeCount);
                break;
            case ElementSkillType.ElementAdd:
                board.SkillAddElement(skill.TargetElementIDInBoard, skill.ChangeCount);
                break;
            case ElementSkillType.UpsetBoardElement:
                if (skill.SkillID == 102) GrantExtraTurn(board, skill);
                board.ResetBoardElement();
                ApplyFirstEffect(skill);
                break;
            case ElementSkillType.Other:
                if (skill.SkillID == 103 && skill.SkillEffectAttrList.Count > 0)
                    skill.SkillEffectAttrList[0].Value = 2 * (ElementById(223)?.AttackPoint ?? 0);
                ApplyFirstEffect(skill);
                break;
        }
        return true;
    }

    // Skill 102: the tide resets the board and the player moves again without the units acting.
    private void GrantExtraTurn(EliminateManager board, SkillInfo skill)
    {
        if (skill.SkillEffectAttrList.Count > 0) skill.SkillEffectAttrList[0].Value = ElementById(222)?.AttackPoint ?? 0;
        board.GameController.IsExtreTurn = true;
        var hooks = board.Hooks;
        hooks.ShowExtraTurn(true);
        Tasks?.AddTimeTask(() => hooks.ShowExtraTurn(false), 1, -1);
    }

    /// <summary>
    /// The pieces of a cross (row and column cell by cell, outwards from the left and the bottom)
    /// or a square (column by column, bottom first) around (x, y), each once, and the units
    /// standing over them, each once, in the order they were met.
    /// </summary>
    public static (List<Element> Pieces, List<Unit> Units) CollectArea(EliminateManager board, SkillInfo skill, int x, int y)
    {
        var pieces = new List<Element>();
        var units = new List<Unit>();
        var r = skill.Range;
        if (skill.skillType == ElementSkillType.CrossEliminate)
        {
            for (var i = -r; i <= r; i++)
            {
                Collect(board, x + i, y, pieces, units);
                Collect(board, x, y + i, pieces, units);
            }
        }
        else
        {
            for (var dx = -r; dx <= r; dx++)
                for (var dy = -r; dy <= r; dy++) Collect(board, x + dx, y + dy, pieces, units);
        }
        return (pieces, units);
    }

    /// <summary>Appends the piece at the cell, once, and the unit standing over it, once.</summary>
    private static void Collect(EliminateManager board, int x, int y, List<Element> pieces, List<Unit> units)
    {
        if (board.GetElementByPos(x, y) is not { IsGone: false } piece || pieces.Contains(piece)) return;
        pieces.Add(piece);
        if (piece is { IsMonsterOver: true, OverUnit: { } unit } && !units.Contains(unit)) units.Add(unit);
    }

    public void SkillTakeEffectToList(List<Element> elementList, List<Unit> unitList)
    {
        var board = EliminateManager.Current;
        foreach (var piece in elementList)
            if (!piece.IsGone) board?.EliminateSystem.EliminateSingleElement(piece);
        if (CurrentSelectSkillInfo is not { } skill) return;
        foreach (var effect in skill.SkillEffectAttrList)
            foreach (var unit in unitList) SkillTakeEffectToUnit(effect, unit);
    }

    private void ApplyEffects(List<SkillEffectAttr> effects, Unit? unit)
    {
        foreach (var effect in effects) SkillTakeEffectToUnit(effect, unit);
    }

    // "The first effect" of a skill whose list is empty is nothing at all.
    private void ApplyFirstEffect(SkillInfo skill)
    {
        if (skill.SkillEffectAttrList.Count > 0) SkillTakeEffectToUnit(skill.SkillEffectAttrList[0], null);
    }

    /// <summary>Plays the current skill's animation and sound; how long the animation runs.</summary>
    public float PlaySkillEffect()
    {
        if (CurrentSelectSkillInfo is not { } skill) return 0;
        var name = SkillEffectName(skill.SkillID);
        var (pos, scale, sound) = skill.SkillID switch
        {
            101 => (SkillEffectPos, 1f, ConstString.SESkillFire1),
            102 => (new Vector3(0, -1, 0), 5f, ConstString.SESkillWater1),
            103 => (new Vector3(0, 2, 0), 5f, ConstString.SESkillThunder1),
            104 => (new Vector3(0, 1, 0), 4f, ConstString.SESkillWind1),
            105 => (SkillEffectPos, 2f, ConstString.SESkillEarth1),
            _ => (Vector3.Zero, 0f, ""),
        };
        if (name.Length == 0) return 0;
        if (skill.SkillID == 104) HealByWind();
        EliminateManager.Current?.Hooks.PlaySoundByDic(sound);
        return GameManager.Instance?.animationManager.PlayAEAndReturnTime(name, pos, scale, SkillEffectOrder) ?? 0;
    }

    /// <summary>The animation a skill plays when cast ("" for none).</summary>
    public static string SkillEffectName(int skillId) => skillId switch
    {
        101 => ConstString.AESkillFire1,
        102 => ConstString.AESkillWater1,
        103 => ConstString.AESkillThunder1,
        104 => ConstString.AESkillWind1,
        105 => ConstString.AESkillEarth1,
        _ => "",
    };

    private static ElementInfo? ElementById(int id) => GameManager.Instance?.elementManager.FindElement(id);

    private static Vector3 CellToWorld(EliminateManager board, int x, int y)
    {
        var controller = board.GameController;
        var local = new Vector2(x, y) * controller.PosScale;
        return new Vector3(controller.ElementHolder.TransformPoint(local), 0);
    }
}
