/*
 * Runs the balance sweep from command line to finished report. Run reads the stages and the
 * initial save, has CampaignLevels measure the campaign's levels, and lists one battle for each
 * stage, seed and strength. Play deals these jobs out to tasks, and each task's RunWorker hands
 * its share to a child process over stdin and reads the results from stdout. BalanceReport then
 * turns the collected results into the page, the chart and the console summary.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace FiveSpirits.Balance;

/// <summary>
/// The sweep: the campaign's levels at each stage measured first, then every stage played by the
/// bot with many seeds at two strengths (campaign levels, the initial save's levels) on worker
/// processes, one per core; the figures written to docs/balance.md and docs/balance.png.
/// </summary>
public static class BalanceSweep
{
    /// <summary>
    /// These names label the jobs, and BalanceReport selects results by comparing against them
    /// exactly.
    /// </summary>
    public const string Campaign = "campaign";
    public const string Initial = "initial";
    public const string Cap = "cap";

    /// <summary>
    /// The exit code is 2 for unusable options, 1 when fewer results came back than jobs were sent,
    /// and 0 otherwise. A missed balance target doesn't change it.
    /// </summary>
    public static int Run(string[] args)
    {
        var options = SweepOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(SweepOptions.Usage);
            return 2;
        }
        var watch = Stopwatch.StartNew();
        var stages = StageIds();
        var initial = InitialLoadout();
        Console.WriteLine($"{stages.Count} stages, {options.Seeds} seeds, {options.Workers} workers; campaign levels from {options.CampaignSeeds} campaign runs");
        // Each campaign run gets three battles per stage, 90 for 30 stages. This has to finish
        // before the jobs are built, as they carry the measured levels.
        var campaign = CampaignLevels.Measure(stages, options.CampaignSeeds, stages.Count * 3, initial);
        var campaignSeconds = watch.Elapsed.TotalSeconds;
        var jobs = new List<SweepJob>();
        foreach (var stage in stages)
            for (var seed = 1; seed <= options.Seeds; seed++)
            {
                jobs.Add(new SweepJob(stage, seed, Campaign, campaign[stage]));
                jobs.Add(new SweepJob(stage, seed, Initial, initial));
                // The cap loadout keeps the save's elements and puts each at the stage's own
                // number: five elements at stage 7 become 7/7/7/7/7.
                jobs.Add(new SweepJob(stage, seed, Cap, new Loadout(initial.Ids, [.. initial.Ids.Select(_ => stage)])));
            }
        var results = Play(jobs, options.Workers);
        var total = watch.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{results.Count} battles; campaigns {campaignSeconds:0.0} s, total {total:0.0} s"));
        var report = new BalanceReport(stages, campaign, initial, results, options, campaignSeconds, total);
        Directory.CreateDirectory(options.OutFolder);
        File.WriteAllText(Path.Combine(options.OutFolder, "balance.md"), report.Markdown());
        report.Chart(Path.Combine(options.OutFolder, "balance.png"));
        Console.Write(report.Summary());
        return results.Count == jobs.Count ? 0 : 1;
    }

    /// <summary>Spreads the jobs over the workers (a stage's seeds apart, so no worker gets only the long stages).</summary>
    private static List<SweepResult> Play(List<SweepJob> jobs, int workers)
    {
        // Job i goes to worker i % workers: with 4 workers the first takes jobs 0, 4, 8 and so on.
        // Shares left empty, when there are fewer jobs than workers, are dropped so that no idle
        // process starts.
        var shares = Enumerable.Range(0, workers).Select(w => jobs.Where((_, i) => i % workers == w).ToList()).Where(s => s.Count > 0).ToList();
        var runs = shares.Select(share => Task.Run(() => RunWorker(share))).ToArray();
        Task.WaitAll(runs);
        // Results arrive grouped by worker; sorting puts them in an order that doesn't depend on
        // the number of workers.
        return [.. runs.SelectMany(r => r.Result).OrderBy(r => r.Stage).ThenBy(r => r.Strength).ThenBy(r => r.Seed)];
    }

    /// <summary>
    /// Starts this same program again with --worker and blocks until it has exited, which is why
    /// Play gives each share its own task.
    /// </summary>
    private static List<SweepResult> RunWorker(List<SweepJob> share)
    {
        using var child = new ChildProcess(typeof(BalanceSweep).Assembly.GetName().Name + ".dll", ["--worker"]);
        foreach (var job in share) child.Process.StandardInput.WriteLine(job.ToLine());
        // Closing stdin marks the end of the job list for the child.
        child.Process.StandardInput.Close();
        var results = new List<SweepResult>();
        // Reads until the child closes its output. Only lines with a tab are parsed as results, so
        // other console text is passed over.
        while (child.Process.StandardOutput.ReadLine() is { } line)
            if (line.Contains('\t')) results.Add(SweepResult.Parse(line));
        child.Process.WaitForExit();
        // A failed or incomplete worker is reported but doesn't stop the sweep: the results it did
        // deliver are kept, and a shortfall shows in Run's exit code.
        if (child.Process.ExitCode != 0 || results.Count != share.Count)
            Console.Error.WriteLine($"a worker played {results.Count} of {share.Count} battles (exit {child.Process.ExitCode}):\n{child.Errors.Result}");
        else if (child.Errors.Result.Length > 0) Console.Error.Write(child.Errors.Result);
        return results;
    }

    /// <summary>
    /// Sorted ascending because CampaignLevels.Measure walks the list in order and carries the last
    /// known levels forward to stages no campaign reached.
    /// </summary>
    private static List<int> StageIds()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Json", "StageInfo.json")));
        return [.. doc.RootElement.EnumerateArray().Select(s => s.GetProperty("关卡id").GetInt32()).Order()];
    }

    /// <summary>
    /// The save holds ids and levels as two separate lists that belong together by position, so
    /// neither may be sorted or filtered alone.
    /// </summary>
    private static Loadout InitialLoadout()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Save", "InitSave.json")));
        var root = doc.RootElement;
        return new Loadout(
            [.. root.GetProperty("ElementIDList").EnumerateArray().Select(e => e.GetInt32())],
            [.. root.GetProperty("ElementLevelList").EnumerateArray().Select(e => e.GetInt32())]);
    }
}
