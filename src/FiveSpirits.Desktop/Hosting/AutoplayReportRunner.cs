using System.Diagnostics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Desktop;

/// <summary>
/// --headless --autoplay [--turns T]: plays until T player turns are done or the battle ends
/// (without T, until it ends), then prints one JSON line. Everything else the game says goes to stderr, so stdout holds
/// that line alone.
/// </summary>
internal static class AutoplayReportRunner
{
    /// <summary>Game seconds to wait for the battle to open before giving up.</summary>
    private const double BattleStartLimit = 60;

    /// <summary>With --quit-after the plain headless run keeps its fixed frame rate and its own ending.</summary>
    public static bool Wants(DesktopOptions options) =>
        options.Headless && options.Autoplay && options.QuitAfter is null;

    /// <summary>Keeps the real stdout for the report and sends every other console line to stderr.</summary>
    public static TextWriter? TakeStdout(DesktopOptions? options)
    {
        if (options is null || !(Wants(options) || CampaignRunner.Wants(options))) return null;
        var stdout = Console.Out;
        Console.SetOut(Console.Error);
        return stdout;
    }

    public static int Run(World world, ManualClock clock, DesktopOptions options, TextWriter report)
    {
        var watch = Stopwatch.StartNew();
        var turns = options.Turns ?? int.MaxValue;
        while (EliminateManager.Current is null && clock.Now < BattleStartLimit && !world.Screen.QuitRequested)
            HeadlessAutoplay.StepOnce(world, clock);
        if (EliminateManager.Current is not { } board)
        {
            Log.Error(options.Stage is { } stage ? "no battle of stage " + stage + " was started (see the errors above)" : "no battle was started; give --stage");
            return 1;
        }
        HeadlessAutoplay.RunTurns(world, clock, turns, HeadlessRunner.DefaultGameTimeLimit);
        var played = Math.Min(HeadlessAutoplay.Played(board), turns);
        report.WriteLine(HeadlessReport.Line(options.Stage ?? 0, options.Seed ?? 0, played, board, watch.ElapsedMilliseconds));
        report.Flush();
        return 0;
    }
}
