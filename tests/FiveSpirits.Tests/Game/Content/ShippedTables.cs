using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

/// <summary>The catalogue managers built from the tables that ship beside the executable, in start-up order.</summary>
public sealed class ShippedTables
{
    public ShippedTables()
    {
        // The tables the build copies beside the test assembly, whatever another test did to the paths.
        ReadJsonDataManager.StreamingAssetsFolder = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Elements = new ElementManager();
        Units = new UnitManager();
        UnitSkills = new UnitSkillManager();
        Skills = new SkillManager();
        Stages = new StageManager();
        Rewards = new RewardManager();
    }

    public ElementManager Elements { get; }

    public UnitManager Units { get; }

    public UnitSkillManager UnitSkills { get; }

    public SkillManager Skills { get; }

    public StageManager Stages { get; }

    public RewardManager Rewards { get; }

    public static int Width(int mapId) => mapId switch { 101 => 2, 102 => 4, 103 => 6, _ => 8 };
}
