/*
 * Measures the game's frame cost, start-up, memory and headless speed by running variants of it as
 * child processes, and dispatches the single benchmarks by their first argument. A benchmark name
 * or --variant runs that one measurement in this process and returns its exit code. Otherwise the
 * process acts as parent: RunVariant relaunches the same program with --variant, reads the child's
 * RESULT line into named figures, and the loop gathers them per variant. The medians then go into
 * a table with targets relative to the empty and floor variants. A missed target only changes the
 * printed text; the exit code is 1 when a child yields no result.
 */
using System.Diagnostics;
using System.Globalization;
using FiveSpirits.Bench;

// With --variant, this process is one measured run; without, it runs each variant in its own
// process (start-up and peak memory are per process) and prints them side by side.
if (args is ["board"]) return BoardBench.Run();
if (args is ["units"]) return UnitBench.Run();
if (args is ["powers"]) return PowersBench.Run();
// Prints one sample as a bare number without a RESULT prefix, where units reports the best of
// several. The continuation only turns the finished write into exit code 0.
if (args is ["unit-turn"]) return Console.Out.WriteLineAsync(UnitBench.UnitTurnMicroseconds().ToString(System.Globalization.CultureInfo.InvariantCulture)).ContinueWith(_ => 0).Result;
if (args is ["content"]) return ContentBench.Run();
if (args is ["shows"]) return ShowsBench.Run();
if (args is ["pictures"]) return PicturesBench.Run();
if (args is ["screen"]) return ScreenBench.Run();
// Both arguments are optional and positional: "monkey 3,5 10" plays seeds 3 and 5 for 10 game
// minutes each, and plain "monkey" plays seeds 1 to 4 for 30.
if (args is ["monkey", ..])
    return MonkeyRun.Run(
        args.Length > 1 ? [.. args[1].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture))] : [1, 2, 3, 4],
        args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 30);
if (args is ["soak", ..])
    return SoakRun.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1000, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 60);

// Matches exactly three arguments, so the two-argument pattern further down never sees a
// battlefloor run that has its count.
if (args is ["--variant", "battlefloor", var count])
{
    using var floorOfBattle = new FloorGame(draw: true, quads: int.Parse(count, CultureInfo.InvariantCulture));
    floorOfBattle.Run();
    // The word "failed" is what RunVariant looks for in the parent; the exit code stays 0 either
    // way.
    Console.WriteLine(floorOfBattle.Result ?? "RESULT battlefloor failed");
    return 0;
}

if (args is ["--variant", var variant])
{
    switch (variant)
    {
        case "engine":
            return EngineRun.Run();
        case "game":
            return GameRun.Run();
        case "headless":
            return HeadlessRun.Run();
        case "battlefloor":
            return 2; // needs the count: --variant battlefloor N
        case "empty" or "floor":
            using (var floorGame = new FloorGame(draw: variant == "floor"))
            {
                floorGame.Run();
                Console.WriteLine(floorGame.Result ?? "RESULT " + variant + " failed");
            }
            return 0;
    }
}

// Start-up especially varies run to run on a busy machine: each variant runs several times,
// interleaved, and every figure is the median of its runs.
var repeats = args is ["--repeat", var n] ? int.Parse(n, CultureInfo.InvariantCulture) : 5;
var dataDir = Path.Combine(Path.GetTempPath(), "FiveSpirits.Bench", "data");
var runs = new Dictionary<string, List<Dictionary<string, double>>>();
for (var r = 0; r < repeats; r++)
foreach (var v in new[] { "empty", "floor", "engine", "game", "battlefloor", "headless" })
{
    // The floor draws as many quads as the latest game run counted sprites in battle, so "game"
    // must stay ahead of "battlefloor" in the list. The child parses this text as an int.
    var extra = v == "battlefloor" ? runs["game"][^1]["battle_sprites"].ToString(CultureInfo.InvariantCulture) : null;
    var figures = RunVariant(v, extra);
    if (figures is null) return 1;
    (runs.TryGetValue(v, out var list) ? list : runs[v] = []).Add(figures);
}
// The keys come from a variant's first run, so its later runs must report the same ones or the
// lookup throws.
var results = runs.ToDictionary(r => r.Key, r => r.Value[0].Keys.ToDictionary(k => k, k => Median(r.Value.Select(f => f[k]))));

var (empty, floor, engine, game) = (results["empty"], results["floor"], results["engine"], results["game"]);
// The wall time spans the whole child process, start-up included: 2000 turns in 1600 ms give 1250
// per second.
var turnsPerSecond = results["headless"]["turns"] / (results["headless"]["wall_ms"] / 1000);
Console.WriteLine();
Console.WriteLine($"medians of {repeats} runs each");
Console.WriteLine($"{"",-26}{"empty",10}{"floor",10}{"engine",10}{"game",10}   target");
void Row(string label, string key, string target)
{
    // A variant that doesn't report a figure shows "-" in its column.
    string Cell(Dictionary<string, double> v) => v.TryGetValue(key, out var x) ? x.ToString("0.000", CultureInfo.InvariantCulture) : "-";
    Console.WriteLine($"{label,-26}{Cell(empty),10}{Cell(floor),10}{Cell(engine),10}{Cell(game),10}   {target}");
}
Row("frame work median (ms)", "median_ms", $"engine <= {1.5 * floor["median_ms"]:0.000} (1.5 x floor): {Pass(engine["median_ms"] <= 1.5 * floor["median_ms"])}");
Row("frame work p99 (ms)", "p99_ms", $"engine <= {1.5 * floor["p99_ms"]:0.000} (1.5 x floor): {Pass(engine["p99_ms"] <= 1.5 * floor["p99_ms"])}");
Row("first frame (ms)", "first_frame_ms", $"game <= {1.25 * empty["first_frame_ms"]:0} (1.25 x empty): {Pass(game["first_frame_ms"] <= 1.25 * empty["first_frame_ms"])}");
Row("methods compiled by then", "jit_methods", "");
Row("menu after first frame (ms)", "menu_after_first_frame_ms", $"game: the loading screen's own 1 s at most: {Pass(game["menu_after_first_frame_ms"] <= 1000)}");
Row("peak RSS (MiB)", "peak_rss_mib", $"engine <= {empty["peak_rss_mib"] + 100:0} (empty + 100): {Pass(engine["peak_rss_mib"] <= empty["peak_rss_mib"] + 100)}");
Row("peak RSS in battle (MiB)", "battle_peak_rss_mib", $"game <= {empty["peak_rss_mib"] + 100:0} (empty + 100): {Pass(game["battle_peak_rss_mib"] <= empty["peak_rss_mib"] + 100)}");
var battleFloor = results["battlefloor"];
// A width of 40 spans the four variant columns, which puts the number under "game".
Console.WriteLine($"{"battle frame median (ms)",-26}{game["battle_median_ms"],40:0.000}   <= {1.5 * battleFloor["median_ms"]:0.000} (1.5 x the floor of {game["battle_sprites"]:0} quads): {Pass(game["battle_median_ms"] <= 1.5 * battleFloor["median_ms"])}");
Console.WriteLine($"{"battle frame p99 (ms)",-26}{game["battle_p99_ms"],40:0.000}   <= {1.5 * battleFloor["p99_ms"]:0.000}: {Pass(game["battle_p99_ms"] <= 1.5 * battleFloor["p99_ms"])}");
Console.WriteLine($"{"headless turns per second",-26}{turnsPerSecond,40:0}   >= 1000 over {results["headless"]["turns"]:0} turns ({HeadlessRun.Battles} battles) from the command line: {Pass(turnsPerSecond >= 1000)}");
return 0;

Dictionary<string, double>? RunVariant(string v, string? extra)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
    // Launched the way this process was: through the dotnet host, or as a published executable.
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(FrameStats).Assembly.Location);
    start.ArgumentList.Add("--variant");
    start.ArgumentList.Add(v);
    if (extra is not null) start.ArgumentList.Add(extra);
    // The game's log, prefs and save of a bench run stay out of the player's folders, and every
    // run starts from a new player's: a save or a remembered window size left by an earlier run
    // would change what the campaign plays and how large the window is.
    foreach (var (variable, folder) in new[] { ("FIVESPIRITS_DATA_DIR", "data"), ("FIVESPIRITS_CONFIG_DIR", "cfg") })
    {
        var path = Path.Combine(dataDir, folder);
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        start.Environment[variable] = path;
    }
    var watch = Stopwatch.StartNew();
    using var child = Process.Start(start)!;
    // Errors are drained while the output is read; otherwise a child that filled the error pipe
    // would block, and this process would wait on its output for ever.
    var errors = child.StandardError.ReadToEndAsync();
    var output = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    var wallMs = watch.Elapsed.TotalMilliseconds;
    // The space after the name makes it match whole, and the last such line wins over anything
    // printed before it.
    var line = output.Split('\n').LastOrDefault(l => l.StartsWith("RESULT " + v + " ", StringComparison.Ordinal));
    if (line is null || line.Contains("failed"))
    {
        Console.Error.WriteLine(v + ": no result (exit " + child.ExitCode + ")\n" + output + errors.Result);
        return null;
    }
    Console.WriteLine(line + string.Create(CultureInfo.InvariantCulture, $" wall_ms={wallMs:0}"));
    // Skips "RESULT" and the variant name, so "RESULT floor median_ms=1.25" gives median_ms =
    // 1.25. What follows must be key=number pairs, split by single spaces, with no key twice.
    var figures = line.Split(' ').Skip(2).Select(kv => kv.Split('='))
        .ToDictionary(kv => kv[0], kv => double.Parse(kv[1], CultureInfo.InvariantCulture));
    figures["wall_ms"] = wallMs;
    // The turn count is taken from the child's whole output, not from its RESULT line.
    if (v == "headless") figures["turns"] = HeadlessRun.TurnsIn(output);
    return figures;
}

static string Pass(bool ok) => ok ? "met" : "MISSED";

static double Median(IEnumerable<double> values)
{
    // Five values give the third in order; an even count averages the middle two, so 1, 2, 4, 9
    // give 3. At least one value is needed.
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}
