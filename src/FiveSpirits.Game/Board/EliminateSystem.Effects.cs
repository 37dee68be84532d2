/*
 * Applies a removed piece's skill effects to the units within reach and shows bursts on the cells
 * around it. FindEffectUnit leads: for each effect it tests the units' cells with InReach and
 * passes each hit through FindUnitToEffect to the battle hooks. If at least one unit was hit,
 * PlayEliminateSE and PlayElementAE add sound and animation.
 */
using System.Numerics;

namespace FiveSpirits.Game;

public sealed partial class EliminateSystem
{
    public void FindEffectUnit(Element element)
    {
        var info = element.ElementInfo;
        var reach = info.Range + Player.AttackRange;
        var px = (int)element.Pos.X;
        var py = (int)element.Pos.Y;
        foreach (var attr in info.SkillEffectList)
        {
            var hit = false;
            foreach (var unit in Units)
            {
                foreach (var cell in unit.CellsAt(unit.Pos))
                {
                    if (!InReach(attr.SkillEffectType, reach, px - (int)cell.X, py - (int)cell.Y)) continue;
                    FindUnitToEffect(attr, unit);
                    hit = true;
                    // One cell in reach is enough; leaving the loop keeps a unit that covers
                    // several cells from being counted more than once per effect.
                    break;
                }
            }
            // Sound and animation play once per effect that hit, however many units it reached.
            if (!hit) continue;
            PlayEliminateSE(attr);
            PlayElementAE(element);
        }
    }

    /// <summary>
    /// EliminateDamage2 covers a square, the other kinds a cross: with reach 1 an offset of (1, 1)
    /// is hit only by the square, (1, 0) by both.
    /// </summary>
    private static bool InReach(UnitSkillType kind, int reach, int dx, int dy)
    {
        dx = Math.Abs(dx);
        dy = Math.Abs(dy);
        return kind == UnitSkillType.EliminateDamage2
            ? dx <= reach && dy <= reach
            : (dx <= reach && dy == 0) || (dx == 0 && dy <= reach);
    }

    /// <summary>The living units, a copy: an effect may kill or move one while the walk goes on.</summary>
    private Unit[] Units => _eliminateManager.unitManager?.UnitList.ToArray() ?? [];

    public void FindUnitToEffect(SkillEffectAttr attr, Unit unit)
    {
        var target = unit;
        // Both elimination damage kinds go to the guard unit when there is one; other kinds stay
        // on the unit that was hit. The redirect happens per unit, so three units in reach mean
        // three hits on the guard.
        if (attr.SkillEffectType is UnitSkillType.EliminateDamage1 or UnitSkillType.EliminateDamage2 && _eliminateManager.unitManager?.GetGuardUnit() is { } guard)
            target = guard;
        Hooks.SkillTakeEffectToUnit(attr, target);
    }

    public void PlayEliminateSE(SkillEffectAttr attr)
    {
        if (attr.SkillEffectType == UnitSkillType.Poison) Hooks.PlaySoundByDic(ConstString.SEPoison);
        else if (attr.SkillEffectType == UnitSkillType.Stun) Hooks.PlaySoundByDic(ConstString.SEUnitHit);
    }

    public void PlayElementAE(Element element)
    {
        var info = element.ElementInfo;
        var r = info.Range;
        var posList = new List<Vector3>();
        // From its first passive level on, id 221 fills the whole square: r = 1 gives up to nine
        // cells instead of a cross.
        if (info.ID == 221 && info.CurrentLevel >= info.PassiveOneLevel)
        {
            for (var i = -r; i <= r; i++)
                for (var j = -r; j <= r; j++) AddToAEPos(posList, element.Pos, i, j);
        }
        else
        {
            for (var i = -r; i <= r; i++) AddToAEPos(posList, element.Pos, i, 0);
            for (var j = -r; j <= r; j++) AddToAEPos(posList, element.Pos, 0, j);
        }
        var (animation, sound) = HitEffect(info.ID);
        if (sound.Length > 0) Hooks.PlaySoundByDic(sound);
        CreateSkillEffect(posList, animation);
    }

    /// <summary>The effect an element's piece plays where it hits units ("" for none).</summary>
    public static string HitEffectName(int elementId) => HitEffect(elementId).Animation;

    private static (string Animation, string Sound) HitEffect(int elementId) => elementId switch
    {
        221 => ("AEElementFire1", ConstString.SEFire1),
        222 => ("AEElementWater1", ConstString.SEWater1),
        223 => ("AEElementSlash", ConstString.SEThunder1),
        224 => ("AEElementWind1", ConstString.SEWind1),
        225 => ("AEElementEarth1", ConstString.SEEarth1),
        _ => ("", ""),
    };

    /// <summary>
    /// Cells off the board are dropped, so a piece at an edge gets a smaller pattern. PosScale
    /// turns grid coordinates into scene distances.
    /// </summary>
    public void AddToAEPos(List<Vector3> list, Vector2 pos, int x, int y)
    {
        var cx = pos.X - x;
        var cy = pos.Y - y;
        var manager = _eliminateManager;
        if (cx < 0 || cx > manager.XSize - 1 || cy < 0 || cy > manager.YSize - 1) return;
        var scale = manager.GameController.PosScale;
        list.Add(new Vector3(cx * scale, cy * scale, 0));
    }

    public void CreateSkillEffect(List<Vector3> posList, string AEString)
    {
        foreach (var p in posList) Hooks.PlaySkillEffect(AEString, p with { Z = 0 }, 0.5f);
    }
}
