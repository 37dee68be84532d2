using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>A damage number over a unit being hit.</summary>
public sealed class DamageHudTemplate : HudTemplate
{
    public override string Path => ConstString.PrefabTex_DamageUIPath;

    protected override Color TextColor => new(1f, 0.85f, 0.2f);

    protected override float FontSize => 46;
}
