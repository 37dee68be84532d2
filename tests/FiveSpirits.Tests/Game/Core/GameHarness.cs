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
    /// <param name="services">Adds services a host would give the world before the game boots.</param>
    public GameHarness(bool dev = false, float screenWidth = Screen.ReferenceWidth, float screenHeight = Screen.ReferenceHeight, Action<World>? services = null)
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
        services?.Invoke(World);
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

    /// <summary>
    /// Runs the first frames and checks that start-up stopped on a broken table: the failure holds
    /// every one of <paramref name="words"/>, stands in the log and on the error screen, and nothing threw.
    /// </summary>
    public string AssertStartupStopsNaming(params string[] words)
    {
        Step();
        Step();
        var failure = Root.StartupFailure;
        Assert.True(failure is not null, "start-up went on");
        Assert.All(words, w => Assert.Contains(w, failure));
        Assert.Contains(failure, Log.At(LogLevel.Error));
        Assert.Equal(failure, World.FindNode(StartupErrorScreen.NodeName)?.Find("Tex_Message")?.GetComponent<Text>()?.Content);
        // A stopped start-up is a message, not a crash: nothing threw on the way.
        Assert.DoesNotContain(Log.Lines, l => l.Text.Contains("Exception", StringComparison.Ordinal));
        return failure;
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
