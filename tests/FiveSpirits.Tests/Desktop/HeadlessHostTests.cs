/*
 * Calls DesktopHost.Run with command lines and judges each run by its exit code, the World caught
 * in the boot callback and the text of the log. Most of what the tests touch belongs to the whole
 * process: the data folder variable, LaunchOptions.Current and the console writers. The
 * constructor therefore points the variable at a temporary folder before a run, and Dispose clears
 * it, resets the options and deletes the folder. Two small components at the end act from inside
 * the frame loop to bring a run to its end.
 */
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Game.Content;

namespace FiveSpirits.Tests.Desktop;

/// <summary>The host's start-up path without a window: options reach the game, the boot runs, frames advance.</summary>
public sealed class HeadlessHostTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("fivespirits-headless-");

    public HeadlessHostTests() => Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, _data.FullName);

    public void Dispose()
    {
        // Null removes the variable, so later tests do not look for a folder that is deleted
        // below.
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, null);
        // A run leaves its parsed options in this static; a new object keeps stage, seed and the
        // rest from reaching the next test.
        LaunchOptions.Current = new LaunchOptions();
        _data.Delete(recursive: true);
    }

    [Fact]
    public void HeadlessRunBootsTheGameAndStepsAtSixtyFramesPerSecond()
    {
        World? booted = null;

        // Two seconds at sixty steps a second make the 120 frames expected below. The other
        // options are there to be read back from LaunchOptions.Current.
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

        // Without --quit-after only the component can end this run early; if its request were
        // ignored, the run would go on to the default limit.
        var code = DesktopHost.Run(["--headless"], w =>
        {
            booted = w;
            w.CreateNode("Quitter").AddComponent<QuitOnThirdFrame>();
        });

        Assert.Equal(0, code);
        // The frame that asks to quit is the last one counted.
        Assert.Equal(3, booted!.Time.FrameCount);
    }

    [Fact]
    public void BadOptionExitsWithCodeTwoAndAMessage()
    {
        var error = new StringWriter();
        var original = Console.Error;
        // Console.Error is shared by the process, so the finally block puts the old writer back
        // even if the assertion throws.
        Console.SetError(error);
        try
        {
            // The callback throws, so a host that booted the game before rejecting the option
            // could not pass as a clean refusal.
            Assert.Equal(2, DesktopHost.Run(["--stage", "zero"], _ => throw new InvalidOperationException("must not boot")));
        }
        finally
        {
            Console.SetError(original);
        }
        Assert.Contains("--stage needs a stage number", error.ToString());
        Assert.Contains("usage:", error.ToString());
    }

    [Fact]
    public void HeadlessRunWithoutLimitEndsAfterTwoHoursOfGameTime()
    {
        World? booted = null;

        var code = DesktopHost.Run(["--headless"], w => booted = w);

        Assert.Equal(0, code);
        // 2 h x 60 min x 60 s x 60 frames = 432,000 frames, or 7200 s of game time. Frames are
        // counted here, not the clock on the wall.
        Assert.Equal(2 * 60 * 60 * 60, booted!.Time.FrameCount);
        Assert.Contains("7200.00 s of game time: the default limit of game time", Log());
    }

    [Fact]
    public void HeadlessRunEndsWhenItsBattleIsOver()
    {
        World? booted = null;

        var code = DesktopHost.Run(["--headless", "--stage", "1", "--quit-after", "600"], w =>
        {
            booted = w;
            DirectBattle.StartGame(w);
            var judge = w.CreateNode("Judge");
            // The judge has to outlive any scene change on the way to the battle, or nothing would
            // be left to declare the win.
            judge.SurvivesSceneChange = true;
            judge.AddComponent<WinOnceTheBoardIsUp>();
        });

        Assert.Equal(0, code);
        Assert.Contains("the battle was won", Log());
        // The limit of 600 s would be 36,000 frames, so a count of at most 35,999 shows that the
        // win ended the run and not the limit.
        Assert.InRange(booted!.Time.FrameCount, 1, 600 * 60 - 1);
    }

    [Fact]
    public void AStageThatDoesNotExistExitsWithCodeTwoNamingIt()
    {
        var code = DesktopHost.Run(["--headless", "--stage", "99"], DirectBattle.StartGame);

        Assert.Equal(DesktopHost.BadOptions, code);
        var log = Log();
        Assert.Contains("没有找到关卡 99 (表中关卡为 1 到 30)", log);
        Assert.DoesNotContain("give --stage", log);
        Assert.DoesNotContain("headless run ended", log); // no frames were run for a launch that cannot be met
    }

    [Fact]
    public void ABrokenTableEndsAHeadlessRunAtOnce()
    {
        // The edit must be in place before the run reads the table. Index 4 counts from 0, which
        // is also how the expected message numbers the row.
        using var tables = new EditedTables().Edit(StageManager.StageFile, rows => rows[4]!["地图id"] = 999);
        World? booted = null;

        var code = DesktopHost.Run(["--headless", "--stage", "5"], w =>
        {
            booted = w;
            DirectBattle.StartGame(w);
        });

        Assert.Equal(1, code);
        // The world was created, but the table error stopped the run before its first frame.
        Assert.Equal(0, booted!.Time.FrameCount);
        Assert.Contains("StageInfo.json 第 4 行(从 0 数起) 键 \"地图id\" 内容错误: 没有 id 为 999 的地图", Log());
    }

    [Fact]
    public void AnUnusableDataFolderIsNotNamedAsTheLogFile()
    {
        // A plain file stands where a folder is needed, so no log can be created beneath it.
        var blocker = Path.Combine(_data.FullName, "plain-file");
        File.WriteAllText(blocker, "not a folder");
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, blocker);
        var output = new StringWriter();
        var (originalOut, originalError) = (Console.Out, Console.Error);
        // Both streams go to one writer, so the checks do not depend on which of them a line was
        // sent to.
        Console.SetOut(output);
        Console.SetError(output);
        try
        {
            // Losing the log is only a warning: the run still finishes with code 0.
            Assert.Equal(0, DesktopHost.Run(["--headless", "--quit-after", "0.1"], _ => { }));
        }
        finally
        {
            Console.SetOut(originalOut);
            Console.SetError(originalError);
        }
        var lines = output.ToString().Split('\n');
        Assert.Contains(lines, l => l.StartsWith("[warning] log file unavailable: " + blocker, StringComparison.Ordinal));
        // The warning itself does not match, because there "unavailable: " stands between "log
        // file " and the path.
        Assert.DoesNotContain(lines, l => l.Contains("log file " + blocker, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("this run keeps no log file", StringComparison.Ordinal));
    }

    private string Log() => File.ReadAllText(Path.Combine(_data.FullName, "FiveSpirits.log"));

    /// <summary>Stands in for a won battle: the run must notice the end on its own.</summary>
    private sealed class WinOnceTheBoardIsUp : Component
    {
        protected override void Update()
        {
            // Waits for a board to exist and for more than 5 s of game time, then sets the flag on
            // every later update.
            if (EliminateManager.Current is { } board && World.Time.Time > 5) board.IsOverWin = true;
        }
    }

    private sealed class QuitOnThirdFrame : Component
    {
        protected override void Update()
        {
            if (World.Time.FrameCount == 3) World.Screen.Quit();
        }
    }
}
