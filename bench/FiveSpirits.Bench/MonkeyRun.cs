using System.Diagnostics;
using System.Globalization;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// A seeded random player through the real pointer and keyboard path, headless on the manual clock,
/// from the start screen for a stretch of game time: taps on whatever controls are up, taps and drags
/// anywhere, keys, and now and then a sound move on the board so battles get played out. After every
/// action: no error line, the save still reads as a save, and the flow not stuck. Seeds in turn.
/// </summary>
public static class MonkeyRun
{
    public static int Run(IReadOnlyList<int> seeds, double minutes)
    {
        var failed = 0;
        foreach (var seed in seeds)
        {
            var data = Directory.CreateTempSubdirectory("fivespirits-monkey-");
            Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, data.FullName);
            Environment.SetEnvironmentVariable(AppPaths.ConfigDirVariable, data.FullName);
            try
            {
                var report = new Monkey(seed).Play(minutes * 60);
                Console.WriteLine(report);
                if (!report.Passed) failed++;
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }
        Console.WriteLine(failed == 0 ? "targets met" : failed + " seed(s) FAILED");
        return failed == 0 ? 0 : 1;
    }
}

/// <summary>What one seed's run did and what went wrong in it.</summary>
public sealed record MonkeyReport(int Seed, double GameSeconds, double WallSeconds, int Actions, int Scenes, int BattlesStarted, int Won, int Lost, IReadOnlyList<string> Faults, IReadOnlyList<string> Battles)
{
    public bool Passed => Faults.Count == 0 && Won + Lost > 0;

    public override string ToString() => FormattableString.Invariant(
        $"RESULT monkey seed={Seed} game_minutes={GameSeconds / 60:0.0} wall_s={WallSeconds:0.0} actions={Actions} scenes={Scenes} battles={BattlesStarted} won={Won} lost={Lost} faults={Faults.Count}")
        + "\n  battles: " + string.Join("; ", Battles)
        + string.Concat(Faults.Take(10).Select(f => "\n  " + f))
        + (Won + Lost == 0 ? "\n  no battle ended: the flow did not get through" : "");
}
