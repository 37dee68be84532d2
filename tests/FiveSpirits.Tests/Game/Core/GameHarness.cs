using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Engine;

namespace FiveSpirits.Tests.Game.Core;

/// <summary>
/// The real game booted headless on a manual clock, with its log captured from the first line.
/// The catalogues read empty tables: these tests are about the root, not the data.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    private readonly MediaFixtures _resources = new();

    private static readonly string[] Tables =
    [
        "ElementEffectInfo.json", "ElementInfo.json", "UnitInfoWithSkill.json", "UnitFormationInfo.json", "UnitSkillInfo.json",
        "SkillInfo.json", "StageInfo.json", "MapInfo.json", "RewardInfo.json",
    ];

    public GameHarness()
    {
        foreach (var table in Tables) _resources.WriteText("StreamingAssets/Json/" + table, "[]");
        ReadJsonDataManager.StreamingAssetsFolder = _resources.File("StreamingAssets");
        World = new World(Clock);
        World.SetService(new ResourceStore(_resources.Root));
        World.GetSystem<EventSystem>(); // as the host does: pointer events from the first frame
        GameBoot.Start(World);
    }

    public ManualClock Clock { get; } = new();

    public World World { get; }

    public LogCapture Log { get; } = new();

    public GameManager Root => GameManager.Instance!;

    /// <summary>One frame after <paramref name="seconds"/> of clock.</summary>
    public void Step(double seconds = 1.0 / 60)
    {
        Clock.Advance(seconds);
        World.Step();
    }

    public void Dispose()
    {
        Log.Dispose();
        ReadJsonDataManager.ResetStreamingAssetsFolder();
        _resources.Dispose();
    }
}
