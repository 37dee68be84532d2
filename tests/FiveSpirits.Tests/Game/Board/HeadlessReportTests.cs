/*
 * Starts the built game as a separate process and checks the JSON report it writes to stdout. The
 * tests hand their switches and a temporary directory to DesktopProcess, require exit code 0, then
 * parse the output and compare its fields with each other or with fixed values. Two of them
 * compare whole reports as text, after cutting out the elapsed time, to show that a seed repeats a
 * battle and that speed does not change its outcome.
 */
using System.Text.Json;
using FiveSpirits.Tests.Desktop;

namespace FiveSpirits.Tests.Game.Board;

/// <summary>
/// The built program run as --headless --stage N --autoplay --seed S --turns T: one JSON line on stdout. The tests
/// reference the game's project, so its program is built beside them in the same configuration (Debug or Release);
/// <see cref="DesktopProcess"/> finds it there, and says so when it is missing rather than skipping.
/// </summary>
public sealed class HeadlessReportTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so tests do not share this directory, while the
    /// two runs inside one test do. Dispose deletes it with whatever the runs left there.
    /// </summary>
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("fivespirits-report-");

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>
    /// Checks the exit code before handing back the output, so a failed run shows its own stderr
    /// instead of a JSON parse error further on.
    /// </summary>
    private string RunStdout(params string[] args)
    {
        var run = DesktopProcess.Run(_data.FullName, args);
        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + "\n" + run.Stderr);
        return run.Stdout;
    }

    [Fact]
    public void Stage_five_seed_seven_twenty_turns_prints_one_line_that_repeats()
    {
        string[] args = ["--headless", "--stage", "5", "--autoplay", "--seed", "7", "--turns", "20"];
        var first = RunStdout(args);
        // Dropping empty entries removes the piece after the final newline, which would otherwise
        // count as a second line.
        var lines = first.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        using var json = JsonDocument.Parse(line);
        var r = json.RootElement;
        Assert.Equal(5, r.GetProperty("stage").GetInt32());
        Assert.Equal(7, r.GetProperty("seed").GetInt32());
        Assert.Equal(20, r.GetProperty("turns").GetInt32());
        Assert.Equal("running", r.GetProperty("result").GetString());
        // A lower bound, not an exact count: with 3 extra turns reported, at least 20 - 3 - 1 = 16
        // moves are needed.
        Assert.True(r.GetProperty("moves").GetInt32() >= 20 - r.GetProperty("extraTurns").GetInt32() - 1);
        foreach (var key in new[] { "cascades", "reshuffles", "ms" }) Assert.True(r.TryGetProperty(key, out _), key);
        Assert.Equal(5, r.GetProperty("eliminated").EnumerateObject().Count());
        // At the initial save's levels every card is locked and no element brings its blessing.
        Assert.Empty(r.GetProperty("skills").EnumerateObject());
        Assert.Empty(r.GetProperty("blessings").EnumerateObject());

        // Cuts out the key with its number, which leaves text that may no longer parse as JSON, so
        // the result serves for comparison alone.
        static string WithoutTime(string s) => System.Text.RegularExpressions.Regex.Replace(s, "\"ms\":\\d+", "");
        Assert.Equal(WithoutTime(line), WithoutTime(RunStdout(args).Trim()));
    }

    [Fact]
    public void Without_a_turn_limit_the_first_stage_is_played_to_its_end_and_the_enemy_side_is_reported()
    {
        var run = DesktopProcess.Run(_data.FullName, "--headless", "--stage", "1", "--autoplay", "--seed", "3");
        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + "\n" + run.Stderr);
        // Needs stderr as well as stdout, which is why this test calls DesktopProcess directly: a
        // run can exit with 0 and still have logged a warning.
        Assert.DoesNotMatch(@"\[(warning|error)\]", run.Stderr);
        using var json = JsonDocument.Parse(run.Stdout.Trim());
        var r = json.RootElement;
        Assert.Equal("won", r.GetProperty("result").GetString());
        var hp = r.GetProperty("playerHp");
        Assert.True(hp.GetProperty("start").GetInt32() > 0);
        var waves = r.GetProperty("waves");
        Assert.Equal(waves.GetProperty("total").GetInt32(), waves.GetProperty("reached").GetInt32());
        var units = r.GetProperty("units");
        Assert.True(units.GetProperty("spawned").GetInt32() > 0);
        Assert.Equal(units.GetProperty("spawned").GetInt32(), units.GetProperty("killed").GetInt32());
        Assert.True(r.GetProperty("damage").GetProperty("dealt").GetInt64() > 0);
        // Holds while damage is the one thing that changes the player's HP: start 100 and 30 taken
        // must end at 70.
        Assert.Equal(hp.GetProperty("start").GetInt32() - r.GetProperty("damage").GetProperty("taken").GetInt32(), hp.GetProperty("end").GetInt32());
    }

    [Fact]
    public void At_the_highest_level_the_cards_are_cast_and_every_blessing_is_counted()
    {
        var line = RunStdout("--headless", "--stage", "9", "--autoplay", "--seed", "7", "--turns", "40", "--levels", "30").Trim();
        using var json = JsonDocument.Parse(line);
        var r = json.RootElement;
        Assert.True(r.GetProperty("skills").GetProperty("102").GetInt32() > 0, line);
        var blessings = r.GetProperty("blessings").EnumerateObject().Select(p => p.Name).ToList();
        // Compares in document order, so the ids must also be written in rising order.
        Assert.Equal(["301", "302", "303", "304", "305"], blessings);
    }

    [Fact]
    public void A_battle_at_four_times_the_speed_ends_exactly_as_at_normal_speed()
    {
        static string WithoutTime(string s) => System.Text.RegularExpressions.Regex.Replace(s.Trim(), "\"ms\":\\d+", "");
        // Ends with the bare switch; each run below appends its own value to it.
        string[] args = ["--headless", "--stage", "9", "--autoplay", "--seed", "7", "--turns", "25", "--speed"];

        var normal = WithoutTime(RunStdout([.. args, "1"]));
        var fast = WithoutTime(RunStdout([.. args, "4"]));

        Assert.Contains("\"units\"", normal); // the whole battle, units and all
        Assert.Equal(normal, fast);
    }
}
