using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The name of the skill a unit is using, over the unit.</summary>
public sealed class UnitSkillHudTemplate : HudTemplate
{
    public override string Path => ConstString.PrefabTex_UnitSkill;

    protected override Color TextColor => new(0.75f, 0.9f, 1f);

    protected override float FontSize => 36;
}
