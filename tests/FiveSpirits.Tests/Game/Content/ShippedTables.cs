using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Content;

/// <summary>The catalogue managers built from the tables that ship beside the executable, in start-up order.</summary>
public sealed class ShippedTables
{
    public ShippedTables()
    {
        // The tables the build copies beside the test assembly, whatever another test did to the paths.
        ReadJsonDataManager.StreamingAssetsFolder = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Content = GameContent.Read();
    }

    public GameContent Content { get; }

    public ElementManager Elements => Content.Elements;

    public UnitManager Units => Content.Units;

    public UnitSkillManager UnitSkills => Content.UnitSkills;

    public SkillManager Skills => Content.Skills;

    public StageManager Stages => Content.Stages;

    public RewardManager Rewards => Content.Rewards;

    /// <summary>The board width a battle root gives each shipped map, read from a real root.</summary>
    public IReadOnlyDictionary<int, int> BoardWidths()
    {
        var maps = Stages.AllMapInfoList;
        using var f = new BoardFixture();
        var widths = new Dictionary<int, int>();
        foreach (var map in maps)
        {
            f.Controller.CurrentMapInfo = map;
            f.Controller.SetStageData();
            widths[map.MapID] = f.Controller.XSize;
        }
        ReadJsonDataManager.StreamingAssetsFolder = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        return widths;
    }
}
