using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Balance;

/// <summary>
/// One worker process: the game booted once, then every job line read from stdin played in turn;
/// for each, "strength&lt;tab&gt;report line" on stdout. The game's log goes to stderr's bin.
/// </summary>
public static class SweepWorker
{
    public const int MaxTurns = 400;

    public static int Run(TextReader jobs, TextWriter results)
    {
        using var errors = new ErrorCount();
        var runner = HeadlessBattleRunner.Boot(Path.Combine(AppContext.BaseDirectory, "Resources"));
        while (jobs.ReadLine() is { Length: > 0 } line)
        {
            var job = SweepJob.Parse(line);
            var outcome = runner.Play(job.Stage, job.Seed, MaxTurns, root =>
                root.elementManager.LoadData([.. job.Loadout.Ids], [.. job.Loadout.Levels]));
            var report = outcome.Report.Length > 0 ? outcome.Report : $"{{\"stage\":{job.Stage},\"seed\":{job.Seed},\"result\":\"{outcome.Result}\"}}";
            results.WriteLine(job.Strength + "\t" + report);
            results.Flush();
        }
        if (errors.Count > 0) Console.Error.WriteLine("worker: " + errors.Count + " error lines in the game's log");
        return 0;
    }

    /// <summary>Counts the game's error lines and keeps them out of the result stream.</summary>
    private sealed class ErrorCount : ILogSink, IDisposable
    {
        public ErrorCount() => Log.AddSink(this);

        public int Count { get; private set; }

        public void Write(LogLevel level, string text)
        {
            if (level != LogLevel.Error) return;
            Count++;
            if (Count <= 5) Console.Error.WriteLine("game error: " + text);
        }

        public void Dispose() => Log.RemoveSink(this);
    }
}
