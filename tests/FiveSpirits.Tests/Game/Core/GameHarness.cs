using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Engine;

namespace FiveSpirits.Tests.Game.Core;

/// <summary>
/// The real game with the shipped tables, booted headless on a manual clock, its log captured
/// from the first line. Resources come from a scratch folder the test may fill.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    private readonly MediaFixtures _resources = new();

    /// <param name="dev">Run as with --dev: the development keys and controls act.</param>
    public GameHarness(bool dev = false, float screenWidth = Screen.ReferenceWidth, float screenHeight = Screen.ReferenceHeight)
    {
        LaunchOptions.Current = new LaunchOptions { Dev = dev };
        // The player's files go to a scratch folder of this game, never to the real user's.
        SaveManager.SaveFolder = Path.Combine(_resources.Root, "UserData");
        World = new World(Clock);
        World.Screen.Width = screenWidth;
        World.Screen.Height = screenHeight;
        World.SetService(new ResourceStore(_resources.Root));
        World.SetService(new Prefs(Path.Combine(_resources.Root, "UserConfig", Prefs.FileName)));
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

    /// <summary>The player's data folder of this game (save files).</summary>
    public string UserData => SaveManager.SaveFolder;

    public void Dispose()
    {
        SaveManager.SaveFolder = null;
        LaunchOptions.Current = new LaunchOptions();
        Log.Dispose();
        _resources.Dispose();
    }
}
