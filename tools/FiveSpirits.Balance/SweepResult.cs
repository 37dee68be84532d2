/*
 * Rebuilds a battle's outcome from the line SweepWorker writes: the strength label, a tab, then a
 * JSON report.
 */
using System.Text.Json;

namespace FiveSpirits.Balance;

/// <summary>One played battle, read back from a worker's report line.</summary>
public sealed record SweepResult(string Strength, int Stage, int Seed, string Result, int Turns, int HpStart, int HpEnd, int DamageDealt, int DamageTaken, int WavesReached, int WavesTotal)
{
    public bool Won => Result == "won";

    /// <summary>HP left as a share of the battle's full HP (0 for a loss).</summary>
    public double HpLeftShare => HpStart <= 0 ? 0 : Math.Max(0, HpEnd) / (double)HpStart;

    public static SweepResult Parse(string line)
    {
        var tab = line.IndexOf('\t');
        using var doc = JsonDocument.Parse(line[(tab + 1)..]);
        var r = doc.RootElement;
        // A missing or non-numeric field reads as 0, so the worker's fallback report, which holds
        // just stage, seed and result, still parses, with zero turns, HP, damage and waves. The
        // result property is read without this helper and must be present, or GetProperty throws.
        int Get(string a, string? b = null)
        {
            if (!r.TryGetProperty(a, out var v)) return 0;
            if (b is not null && !v.TryGetProperty(b, out v)) return 0;
            return v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;
        }
        return new SweepResult(line[..tab], Get("stage"), Get("seed"), r.GetProperty("result").GetString() ?? "", Get("turns"),
            Get("playerHp", "start"), Get("playerHp", "end"), Get("damage", "dealt"), Get("damage", "taken"), Get("waves", "reached"), Get("waves", "total"));
    }
}
