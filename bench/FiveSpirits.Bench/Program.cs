using System.Diagnostics;
using System.Globalization;
using FiveSpirits.Bench;

// With --variant, this process is one measured run; without, it runs each variant in its own
// process (start-up and peak memory are per process) and prints them side by side.
if (args is ["board"]) return BoardBench.Run();
if (args is ["soak", ..])
    return SoakRun.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1000, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 60);

if (args is ["--variant", var variant])
{
    switch (variant)
    {
        case "engine":
            return EngineRun.Run();
        case "empty" or "floor":
            using (var game = new FloorGame(draw: variant == "floor"))
            {
                game.Run();
                Console.WriteLine(game.Result ?? "RESULT " + variant + " failed");
            }
            return 0;
    }
}

// Start-up especially varies run to run on a busy machine: each variant runs several times,
// interleaved, and every figure is the median of its runs.
var repeats = args is ["--repeat", var n] ? int.Parse(n, CultureInfo.InvariantCulture) : 5;
var runs = new Dictionary<string, List<Dictionary<string, double>>>();
for (var r = 0; r < repeats; r++)
foreach (var v in new[] { "empty", "floor", "engine" })
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
    start.ArgumentList.Add(typeof(FrameStats).Assembly.Location);
    start.ArgumentList.Add("--variant");
    start.ArgumentList.Add(v);
    using var child = Process.Start(start)!;
    var output = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    var line = output.Split('\n').LastOrDefault(l => l.StartsWith("RESULT " + v + " ", StringComparison.Ordinal));
    if (line is null || line.Contains("failed"))
    {
        Console.Error.WriteLine(v + ": no result (exit " + child.ExitCode + ")\n" + output);
        return 1;
    }
    Console.WriteLine(line);
    var figures = line.Split(' ').Skip(2).Select(kv => kv.Split('='))
        .ToDictionary(kv => kv[0], kv => double.Parse(kv[1], CultureInfo.InvariantCulture));
    (runs.TryGetValue(v, out var list) ? list : runs[v] = []).Add(figures);
}
var results = runs.ToDictionary(r => r.Key, r => r.Value[0].Keys.ToDictionary(k => k, k => Median(r.Value.Select(f => f[k]))));

var (empty, floor, engine) = (results["empty"], results["floor"], results["engine"]);
Console.WriteLine();
Console.WriteLine($"medians of {repeats} runs each");
Console.WriteLine($"{"",-26}{"empty",10}{"floor",10}{"engine",10}   target");
void Row(string label, string key, string target) =>
    Console.WriteLine($"{label,-26}{empty[key],10:0.000}{floor[key],10:0.000}{engine[key],10:0.000}   {target}");
Row("frame work median (ms)", "median_ms", $"<= {1.5 * floor["median_ms"]:0.000} (1.5 x floor): {Pass(engine["median_ms"] <= 1.5 * floor["median_ms"])}");
Row("frame work p99 (ms)", "p99_ms", $"<= {1.5 * floor["p99_ms"]:0.000} (1.5 x floor): {Pass(engine["p99_ms"] <= 1.5 * floor["p99_ms"])}");
Row("first frame (ms)", "first_frame_ms", $"<= {1.5 * empty["first_frame_ms"]:0} (1.5 x empty): {Pass(engine["first_frame_ms"] <= 1.5 * empty["first_frame_ms"])}");
Row("peak RSS (MiB)", "peak_rss_mib", $"<= {empty["peak_rss_mib"] + 100:0} (empty + 100): {Pass(engine["peak_rss_mib"] <= empty["peak_rss_mib"] + 100)}");
return 0;

static string Pass(bool ok) => ok ? "met" : "MISSED";

static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}
