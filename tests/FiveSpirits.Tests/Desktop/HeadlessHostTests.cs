using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Desktop;

/// <summary>The host's start-up path without a window: options reach the game, the boot runs, frames advance.</summary>
public sealed class HeadlessHostTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("fivespirits-headless-");

    public HeadlessHostTests() => Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, _data.FullName);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, null);
        LaunchOptions.Current = new LaunchOptions();
        _data.Delete(recursive: true);
    }

    [Fact]
    public void HeadlessRunBootsTheGameAndStepsAtSixtyFramesPerSecond()
    {
        World? booted = null;

        var code = DesktopHost.Run(["--headless", "--quit-after", "2", "--stage", "4", "--autoplay", "--turns", "9", "--seed", "7"],
            w => booted = w);

        Assert.Equal(0, code);
        Assert.NotNull(booted);
        Assert.Equal(120, booted.Time.FrameCount);
        Assert.IsType<SilentAudioBackend>(booted.GetService<IAudioBackend>());
        Assert.NotNull(booted.GetService<ResourceStore>());
        Assert.NotNull(booted.FindSystem<EventSystem>());
        Assert.Equal((4, true, 9, 7, true), (LaunchOptions.Current.Stage, LaunchOptions.Current.Autoplay,
            LaunchOptions.Current.Turns, LaunchOptions.Current.Seed, LaunchOptions.Current.Headless));
        Assert.Contains("headless run ended after 120 frames", File.ReadAllText(Path.Combine(_data.FullName, "FiveSpirits.log")));
    }

    [Fact]
    public void GameAskingToQuitEndsTheHeadlessRun()
    {
        World? booted = null;

        var code = DesktopHost.Run(["--headless"], w =>
        {
            booted = w;
            w.CreateNode("Quitter").AddComponent<QuitOnThirdFrame>();
        });

        Assert.Equal(0, code);
        Assert.Equal(3, booted!.Time.FrameCount);
    }

    [Fact]
    public void BadOptionExitsWithCodeTwoAndAMessage()
    {
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, DesktopHost.Run(["--stage", "zero"], _ => throw new InvalidOperationException("must not boot")));
        }
        finally
        {
            Console.SetError(original);
        }
        Assert.Contains("--stage needs a stage number", error.ToString());
        Assert.Contains("usage:", error.ToString());
    }

    private sealed class QuitOnThirdFrame : Component
    {
        protected override void Update()
        {
            if (World.Time.FrameCount == 3) World.Screen.Quit();
        }
    }
}
