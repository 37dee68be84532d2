using System.Text.Json;

namespace FiveSpirits.Balance;

/// <summary>
/// The levels a campaign has when it first reaches each stage: the game's own --campaign run (the
/// bot playing the real menus, buying the upgrades its gold allows), a few seeds in parallel, the
/// median level of each element over them.
/// </summary>
public static class CampaignLevels
{
    public static Dictionary<int, Loadout> Measure(IReadOnlyList<int> stages, int seeds, int battles, Loadout initial)
    {
        var runs = Enumerable.Range(1, seeds).Select(seed => Task.Run(() => FirstReach(seed, battles))).ToArray();
        Task.WaitAll(runs);
        var result = new Dictionary<int, Loadout>();
        var last = initial;
        foreach (var stage in stages)
        {
            var seen = runs.Select(r => r.Result.GetValueOrDefault(stage)).OfType<Loadout>().ToList();
            if (seen.Count > 0)
                last = new Loadout(seen[0].Ids, seen[0].Ids.Select((_, i) => Median(seen.Select(l => l.Levels[i]))).ToList());
            // A stage no campaign reached gets the levels of the last one that was.
            result[stage] = last;
        }
        return result;
    }

    /// <summary>Stage → the levels of its first battle in one campaign run.</summary>
    private static Dictionary<int, Loadout> FirstReach(int seed, int battles)
    {
        using var child = new ChildProcess("FiveSpirits.dll", ["--headless", "--autoplay", "--campaign", battles.ToString(), "--seed", seed.ToString()]);
        child.Process.StandardInput.Close();
        var first = new Dictionary<int, Loadout>();
        while (child.Process.StandardOutput.ReadLine() is { } line)
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (!root.TryGetProperty("stage", out var stage) || !root.TryGetProperty("levels", out var levels)) continue;
            // The line is written as the battle is left, before the menu spends the gold: these are the battle's levels.
            var pairs = levels.EnumerateObject().Select(p => (Id: int.Parse(p.Name), Level: p.Value.GetInt32())).ToList();
            first.TryAdd(stage.GetInt32(), new Loadout(pairs.ConvertAll(p => p.Id), pairs.ConvertAll(p => p.Level)));
        }
        child.Process.WaitForExit();
        if (child.Process.ExitCode != 0) Console.Error.WriteLine($"campaign seed {seed} exited with {child.Process.ExitCode}: {child.Errors.Result.Split('\n').LastOrDefault(l => l.Length > 0)}");
        return first;
    }

    private static int Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count - 1) / 2];
    }
}
