namespace FiveSpirits.Game;

public sealed partial class UseSkillSystem
{
    /// <summary>The effect dispatcher: one effect entry on one unit, or on the units the entry's kind picks when none is given.</summary>
    public void SkillTakeEffectToUnit(SkillEffectAttr skillEffectAttr, object? unit)
    {
        var hooks = EliminateManager.Current?.Hooks;
        if (hooks is null) return;
        if (unit is not null) hooks.SkillTakeEffectToUnit(skillEffectAttr, unit);
        hooks.UnitTakeDamage();
    }

    // Until units stand on the board, no cell holds one.
    private static object? GetUnitByPos(int x, int y) => null;

    private void HealByWind()
    {
    }
}
