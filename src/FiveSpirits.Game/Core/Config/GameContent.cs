namespace FiveSpirits.Game;

/// <summary>The six catalogue owners that hold the nine shipped tables, as the content check sees them.</summary>
public sealed record GameContent(
    ElementManager Elements,
    UnitManager Units,
    UnitSkillManager UnitSkills,
    SkillManager Skills,
    StageManager Stages,
    RewardManager Rewards)
{
    /// <summary>Reads every table from the packaged data folder, in start-up order.</summary>
    public static GameContent Read()
    {
        var elements = new ElementManager();
        var units = new UnitManager();
        var unitSkills = new UnitSkillManager();
        var skills = new SkillManager();
        var stages = new StageManager();
        return new GameContent(elements, units, unitSkills, skills, stages, new RewardManager());
    }
}
