namespace FiveSpirits.Game;

/// <summary>
/// Every template of the game, registered at start-up. Listed by hand rather than found by a
/// scan of the assembly, which cost start-up time; a test fails when a template is missing here.
/// </summary>
public static class GameTemplates
{
    public static IReadOnlyList<IGameTemplate> All { get; } =
    [
        new AnimatorTemplate(),
        new CardSlotTemplate(),
        new CertainPanelTemplate(),
        new DamageHudTemplate(),
        new ElementTemplate(),
        new TipPanelTemplate(),
        new UnitSkillHudTemplate(),
        new UnitTemplate(),
    ];
}
