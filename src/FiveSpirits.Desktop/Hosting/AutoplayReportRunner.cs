using System.Diagnostics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Desktop;

/// <summary>
/// --headless --autoplay --turns T: plays until T player turns are done (or the battle ends),
/// skipping the clock straight to the next due task, then prints one JSON line. Everything
/// else the game says goes to stderr, so stdout holds that line alone.
/// </summary>
internal static class AutoplayReportRunner
{
    private const double MinStep = 0.001;
    private const double MaxStep = 0.25;
    private const double MaxGameSeconds = 100_000;

    public static bool Wants(DesktopOptions options) => options.Headless && options.Autoplay && options.Turns is not null;

    /// <summary>Keeps the real stdout for the report and sends every other console line to stderr.</summary>
    public static TextWriter? TakeStdout(DesktopOptions? options)
    {
        if (options is null || !Wants(options)) return null;
        var stdout = Console.Out;
        Console.SetOut(Console.Error);
        return stdout;
    }

    public static int Run(World world, ManualClock clock, DesktopOptions options, TextWriter report)
    {
        var watch = Stopwatch.StartNew();
        var turns = options.Turns!.Value;
        while (!world.Screen.QuitRequested && clock.Now < MaxGameSeconds)
        {
            var board = EliminateManager.Current;
            if (board is not null && (Played(board) >= turns || board.IsOverWin || board.Hooks.IsPlayerDead())) break;
            clock.Advance(NextStep(clock));
            world.Step();
        }
        var final = EliminateManager.Current;
        if (final is null)
        {
            Log.Error("no battle was started; give --stage");
            return 1;
        }
        report.WriteLine(HeadlessReport.Line(options.Stage ?? 0, options.Seed ?? 0, Math.Min(Played(final), turns), final, watch.ElapsedMilliseconds));
        report.Flush();
        return 0;
    }

    /// <summary>Player turns finished: the current one counts once the player can no longer act in it.</summary>
    private static int Played(EliminateManager board) =>
        board.GameController.turnStage == TurnStageType.PlayerCanHandle ? board.playerManager.TurnCount - 1 : board.playerManager.TurnCount;

    private static double NextStep(ManualClock clock)
    {
        var tasks = GameManager.Instance?.TaskManager.taskTimeLst;
        if (tasks is null || tasks.Count == 0) return MinStep;
        var next = double.MaxValue;
        foreach (var t in tasks) next = Math.Min(next, t.destTime);
        return Math.Clamp(next - clock.Now, MinStep, MaxStep);
    }
}
