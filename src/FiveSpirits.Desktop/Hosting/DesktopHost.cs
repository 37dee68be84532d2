using System.Diagnostics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Desktop;

/// <summary>
/// Start-up in one place: options, log, the world and its services, then the game's boot
/// delegate, then the window (or the headless loop).
/// </summary>
internal static class DesktopHost
{
    public const int BadOptions = 2;

    /// <param name="configure">Sees the window before it runs (the benchmark hooks its timing here).</param>
    public static int Run(string[] args, Action<World> boot, Action<FiveSpiritsGame>? configure = null)
    {
        var sinceStart = Stopwatch.StartNew();
        var (options, error) = OptionsParser.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine("FiveSpirits: " + error);
            Console.Error.WriteLine(OptionsParser.Usage);
            return BadOptions;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionsParser.Usage);
            return 0;
        }
        var report = AutoplayReportRunner.TakeStdout(options);
        if (options.Headless)
        {
            using var logs = LogSetup.Start();
            var world = CreateWorld(options, out var manualClock);
            // Without a window nobody reads the error screen: a broken table ends the run at once.
            if (!Boot(world, boot) || GameBoot.StartupFailure(world) is not null) return 1;
            if (options.Stage is { } stage && DirectBattle.IsMissing(world, stage)) return BadOptions; // the game named the stage
            if (report is null) return HeadlessRunner.Run(world, manualClock!, options);
            return CampaignRunner.Wants(options) ? CampaignRunner.Run(world, manualClock!, options, report) : AutoplayReportRunner.Run(world, manualClock!, options, report);
        }
        // What the window needs first, the log, the world and the game's boot get going on a spare
        // core at once, while this thread starts the window; the first frame waits for them.
        LogSetup? windowLogs = null;
        var bootFailure = 1;
        var windowStart = new TaskCompletionSource<WindowStart>();
        var booting = new TaskCompletionSource<(World World, PicturePrefetch Prefetch)?>();
        new Thread(() =>
        {
            // The first frame's input mapping and generic drawing code, run once on spare cores so
            // their code is ready by then.
            _ = Task.Run(InputMapper.Rehearse);
            _ = Task.Run(FirstFrameRehearsal.Run);
            try
            {
                windowStart.SetResult(WindowStart.Begin());
                windowLogs = LogSetup.Start();
                booting.SetResult(BootForWindow(options, boot, ref bootFailure));
            }
            catch (Exception e)
            {
                // The window still opens (from its defaults) and closes at once, as on any failed start.
                if (!windowStart.Task.IsCompleted) windowStart.SetResult(WindowStart.Defaults());
                booting.TrySetResult(null);
                Log.Exception(e, "the game could not start");
            }
        }) { IsBackground = true, Name = "Boot" }.Start();
        try
        {
            using var game = new FiveSpiritsGame(booting.Task, options, sinceStart, windowStart.Task);
            configure?.Invoke(game);
            game.Run();
            return game.BootFailed ? bootFailure : 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            booting.Task.Wait(); // the log is open once the boot thread has begun
            // No display, no usable GL, a fault in drawing: said once, in the log, not as a crash dump.
            Log.Exception(e, "the game window could not run (--headless runs without one)");
            return 1;
        }
        finally
        {
            booting.Task.Wait();
            windowLogs?.Dispose();
        }
    }

    /// <summary>The world built and booted for the window, with the picture prefetch it decodes through; null when it failed.</summary>
    private static (World World, PicturePrefetch Prefetch)? BootForWindow(DesktopOptions options, Action<World> boot, ref int failure)
    {
        var prefetch = new PicturePrefetch();
        var world = CreateWorld(options, out _);
        world.SetService<IPicturePreloader>(prefetch);
        if (!Boot(world, boot)) return null;
        if (options.Stage is { } stage && DirectBattle.IsMissing(world, stage))
        {
            failure = BadOptions;
            return null;
        }
        // Decoded on the spare cores while the window opens; the first frame waits only for what it draws.
        prefetch.PrefetchShown(world, decodeLarge: true);
        // The world's first step too, while the window opens (nothing can be pressed before it is up).
        world.Step();
        // And, rather than in the first frame: what its uploads would do first, and one full
        // collection of what booting left behind (otherwise set off in the first frame).
        TextureWrites.PrepareAhead();
        GC.Collect();
        return (world, prefetch);
    }

    /// <summary>The world with the host's services, the launch options handed to the game.</summary>
    public static World CreateWorld(DesktopOptions options, out ManualClock? manualClock)
    {
        LaunchOptions.Current = new LaunchOptions
        {
            Stage = options.Stage,
            Seed = options.Seed,
            Autoplay = options.Autoplay,
            Turns = options.Turns,
            Levels = options.Levels,
            Headless = options.Headless,
            Speed = options.Speed,
            Dev = options.Dev,
        };
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        manualClock = options.Headless ? new ManualClock() : null;
        var world = new World(manualClock ?? (IClock)new RealClock());
        HostServices.Register(world, options);
        return world;
    }

    private static bool Boot(World world, Action<World> boot)
    {
        try
        {
            boot(world);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "the game could not start");
            return false;
        }
    }
}
