using System.Diagnostics;
using System.Globalization;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// Battle after battle in one process (every stage in turn, seed i for battle i), the bot playing:
/// no exception and no error line; the managed heap after the last battle at most 10% above the heap
/// after battle 100; live nodes, timed tasks, tweens and coroutines the same between every two battles.
/// </summary>
public static class SoakRun
{
    public const int HeapMark = 100;

    public static double SettleSeconds = double.Parse(Environment.GetEnvironmentVariable("SOAK_IDLE") ?? "3", CultureInfo.InvariantCulture);

    public static int Run(int battles, int maxTurns)
    {
        // A save of its own: the menus read and write it, and a save left by another run would change the battles.
        var data = Directory.CreateTempSubdirectory("fivespirits-soak-");
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, data.FullName);
        Environment.SetEnvironmentVariable(AppPaths.ConfigDirVariable, data.FullName);
        try
        {
            return Soak(battles, maxTurns);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int Soak(int battles, int maxTurns)
    {
        using var log = new LogTally();
        var runner = HeadlessBattleRunner.Boot(Path.Combine(AppContext.BaseDirectory, "Resources"));
        var world = runner.World;
        var stages = runner.StageIds;
        var results = new Dictionary<string, int>();
        var stuck = new List<string>();
        // Only what the census has been since the heap mark, so the run itself does not grow.
        Census? first = null, low = null, high = null;
        var changed = false;
        long heapAtMark = 0, heapAtEnd = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 1; i <= battles; i++)
        {
            var result = "exception";
            try
            {
                result = runner.Play(stages[(i - 1) % stages.Count], i, maxTurns).Result;
            }
            catch (Exception e)
            {
                // The world catches what a component throws; this is what escaped it. The run goes on from the menu.
                Log.Exception(e, "battle " + i + " (stage " + stages[(i - 1) % stages.Count] + ", seed " + i + ") threw");
                runner.Leave();
            }
            results[result] = results.GetValueOrDefault(result) + 1;
            if (result is "stuck" or "exception" && stuck.Count < 20) stuck.Add($"stage {stages[(i - 1) % stages.Count]} seed {i}: {result}");
            // The menu runs a moment, as a player reads it: the last one-shot sounds of the battle end.
            runner.Idle(SettleSeconds);
            var census = Census.Of(world);
            if (i >= Math.Min(HeapMark, battles))
            {
                first ??= census;
                changed |= census != first;
                low = low is null ? census : Census.Min(low, census);
                high = high is null ? census : Census.Max(high, census);
            }
            if (i == Math.Min(HeapMark, battles)) heapAtMark = Heap();
            if (i == battles) heapAtEnd = Heap();
            if (i % 100 == 0) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"battle {i}: {census}, {watch.Elapsed.TotalSeconds:0.0} s"));
        }
        foreach (var g in GameManager.Instance!.TaskManager.taskTimeLst.GroupBy(t => t.callback.Method.DeclaringType?.Name + "." + t.callback.Method.Name))
            Console.WriteLine("task left: " + g.Key + " x" + g.Count());
        var errors = log.Count(LogLevel.Error);
        var warnings = log.Count(LogLevel.Warning);
        var growth = heapAtMark == 0 ? 0 : (heapAtEnd - heapAtMark) / (double)heapAtMark;
        var tally = string.Join(",", results.OrderBy(r => r.Key).Select(r => r.Key + ":" + r.Value));
        Console.WriteLine(FormattableString.Invariant(
            $"RESULT soak battles={battles} max_turns={maxTurns} seconds={watch.Elapsed.TotalSeconds:0.0} errors={errors} warnings={warnings} messages={log.Count(LogLevel.Message)} heap_at_{HeapMark}_kib={heapAtMark / 1024} heap_at_{battles}_kib={heapAtEnd / 1024} heap_growth={growth:P1} nodes={Span(low, high, c => c.Nodes)} detached={Span(low, high, c => c.Detached)} tasks={Span(low, high, c => c.Tasks)} tweens={Span(low, high, c => c.Tweens)} coroutines={Span(low, high, c => c.Coroutines)} results={tally}"));
        foreach (var line in stuck) Console.WriteLine(line);
        foreach (var g in world.DetachedComponents().GroupBy(c => NodePath(c.Node) + " " + c.GetType().Name).OrderByDescending(g => g.Count()).Take(10))
            Console.WriteLine($"detached x{g.Count()}: {g.Key}");
        foreach (var (text, times) in log.Texts.Take(10)) Console.WriteLine($"x{times} {text}");
        var met = errors == 0 && growth <= 0.10 && !changed;
        Console.WriteLine(met ? "targets met" : "targets MISSED");
        return met ? 0 : 1;
    }

    private static string Span(Census? low, Census? high, Func<Census, int> figure) =>
        low is null || high is null ? "-" : figure(low) == figure(high) ? figure(low).ToString(CultureInfo.InvariantCulture) : figure(low) + ".." + figure(high);

    private static string NodePath(Node node) => node.Parent is null ? node.Name : NodePath(node.Parent) + "/" + node.Name;

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>What lives in the world between two battles.</summary>
    private sealed record Census(int Nodes, int Detached, int Tasks, int Tweens, int Coroutines)
    {
        public static Census Of(World world) => new(
            world.Roots.Sum(Count),
            world.DetachedComponents().Count(),
            GameManager.Instance?.TaskManager.taskTimeLst.Count ?? -1,
            TweenSystem.Of(world).Count,
            CoroutineScheduler.Of(world).Count);

        public static Census Min(Census a, Census b) =>
            new(Math.Min(a.Nodes, b.Nodes), Math.Min(a.Detached, b.Detached), Math.Min(a.Tasks, b.Tasks), Math.Min(a.Tweens, b.Tweens), Math.Min(a.Coroutines, b.Coroutines));

        public static Census Max(Census a, Census b) =>
            new(Math.Max(a.Nodes, b.Nodes), Math.Max(a.Detached, b.Detached), Math.Max(a.Tasks, b.Tasks), Math.Max(a.Tweens, b.Tweens), Math.Max(a.Coroutines, b.Coroutines));

        private static int Count(Node node) => 1 + node.Children.Sum(Count);

        public override string ToString() => $"nodes {Nodes}, detached components {Detached}, tasks {Tasks}, tweens {Tweens}, coroutines {Coroutines}";
    }
}
