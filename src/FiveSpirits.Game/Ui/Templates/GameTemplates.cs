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
        new BuffIconSlotTemplate(),
        new CertainPanelTemplate(),
        new DamageHudTemplate(),
        new ElementTemplate(),
        new MainGamePanelTemplate(),
        new TipPanelTemplate(),
        new UnitSimpleInfoTemplate(),
        new UnitSkillHudTemplate(),
        new UnitTemplate(),
        new StartPanelTemplate(),
        new MainMenuPanelTemplate(),
        new LoadPanelTemplate(),
        new GOGuidePanelTemplate(),
        new ElementPanelSlotTemplate(),
    ];
}
