namespace FiveSpirits.Game;

public sealed partial class UseSkillSystem
{
    private static UnitManager? Units => GameManager.Instance?.unitManager;

    private static IReadOnlyList<Unit> UnitList => Units?.UnitList ?? [];

    /// <summary>
    /// The effect dispatcher, the one for elimination, skills and blessings (it needs nothing of a
    /// cast, so it serves a battle before its skill use exists): one effect entry on one
    /// unit, or, with none given, on a unit drawn at random (single-target kinds) or on the whole
    /// unit list (scattered, split and all-unit damage, which a protecting unit takes for the
    /// others). Then the units show what they recorded.
    /// </summary>
    public static void SkillTakeEffectToUnit(SkillEffectAttr skillEffectAttr, Unit? unit)
    {
        var value = skillEffectAttr.Value;
        switch (skillEffectAttr.SkillEffectType)
        {
            case UnitSkillType.SingleDamage or UnitSkillType.EliminateDamage1 or UnitSkillType.EliminateDamage2:
                GetUnit(unit)?.RecordDamage(value);
                break;
            case UnitSkillType.ScatterDamage:
                ScatterDamage(value);
                break;
            case UnitSkillType.SplitDamage:
                GetUnit(unit)?.RecordDamage(value);
                var protector = FindProtectUnit();
                foreach (var other in UnitList.ToArray())
                    if (other != unit) (protector ?? other).RecordDamage(value / 2);
                break;
            case UnitSkillType.AllDamage:
                var guard = FindProtectUnit();
                foreach (var each in UnitList.ToArray()) (guard ?? each).RecordDamage(value);
                break;
            case UnitSkillType.Repel:
                GetUnit(unit)?.UnitActSystem.Repel(value);
                break;
            default:
                GetUnit(unit)?.unitStatus.GetStatus(skillEffectAttr);
                break;
        }
        Units?.UnitTakeDamage();
    }

    // Random shares of at least 1 down the list; the last unit takes what is left.
    private static void ScatterDamage(int value)
    {
        if (FindProtectUnit() is { } protector)
        {
            protector.RecordDamage(value);
            return;
        }
        var units = UnitList.ToArray();
        var remainder = value;
        for (var i = 0; i < units.Length && remainder > 0; i++)
        {
            var share = i == units.Length - 1 ? remainder : GameRandom.Range(1, remainder + 1);
            units[i].RecordDamage(share);
            remainder -= share;
        }
    }

    /// <summary>The unit given; without one, a unit drawn at random (none while the board has no unit).</summary>
    public static Unit? GetUnit(Unit? unit)
    {
        if (unit is not null) return unit.IsGone ? null : unit;
        var units = UnitList;
        return units.Count == 0 ? null : units[GameRandom.Range(0, units.Count)];
    }

    /// <summary>The first unit holding a protecting status, which takes the scattered, split and all-unit damage for the others.</summary>
    public static Unit? FindProtectUnit() => Units?.GetProtectUnit();

    private static Unit? GetUnitByPos(int x, int y) => Units?.GetUnitByPos(new System.Numerics.Vector2(x, y));

    // Skill 104: the wind heals twice its element's HP.
    private void HealByWind() => playerManager.GetHP(2 * (ElementById(224)?.ElementHP ?? 0));
}
