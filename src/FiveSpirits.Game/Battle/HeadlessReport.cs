/*
 * Builds a battle's report as a single JSON object, written by hand into a StringBuilder. Line
 * takes its tallies from the board's Stats, and uses Result for the outcome and Counts for the id
 * tables. Numbers are formatted with the invariant culture, so the machine's locale cannot alter
 * them.
 */
using System.Globalization;
using System.Text;

namespace FiveSpirits.Game;

/// <summary>The one JSON line a headless autoplay run prints: what the battle did.</summary>
public static class HeadlessReport
{
    /// <summary>Where a windowed autoplay run writes its line when it ends.</summary>
    public static TextWriter Output { get; set; } = Console.Out;

    /// <summary>
    /// A battle with neither flag set, such as one cut off by the turn cap, reads "running".
    /// </summary>
    public static string Result(EliminateManager board) =>
        board.IsOverWin ? "won" : board.IsOverLose ? "lost" : "running";

    public static string Line(int stage, int seed, int turns, EliminateManager board, long ms)
    {
        var s = board.Stats;
        var sb = new StringBuilder();
        // In interpolated strings a doubled brace prints one brace; the object opened here is
        // closed by the last append.
        sb.Append(CultureInfo.InvariantCulture, $"{{\"stage\":{stage},\"seed\":{seed},\"turns\":{turns},\"result\":\"{Result(board)}\"");
        sb.Append(CultureInfo.InvariantCulture, $",\"moves\":{s.Moves},\"cascades\":{s.Cascades},\"extraTurns\":{s.ExtraTurns},\"reshuffles\":{s.Reshuffles}");
        sb.Append(",\"eliminated\":{");
        // Index 0 is left out, so a Length of 4 reports ids 1 to 3.
        for (var id = 1; id < s.Eliminated.Length; id++)
        {
            if (id > 1) sb.Append(',');
            sb.Append(CultureInfo.InvariantCulture, $"\"{id}\":{s.Eliminated[id]}");
        }
        sb.Append('}');
        Counts(sb, "skills", s.Skills);
        Counts(sb, "blessings", s.Blessings);
        // Total from the wave system, else from the stage's wave list, else 0.
        var waveTotal = board.Waves?.WaveCount ?? board.CurrentStageInfo?.WaveInfoList.Count ?? 0;
        sb.Append(CultureInfo.InvariantCulture, $",\"playerHp\":{{\"start\":{s.StartHp},\"end\":{board.playerManager.HP}}}");
        sb.Append(CultureInfo.InvariantCulture, $",\"waves\":{{\"reached\":{s.WavesReached},\"total\":{waveTotal}}}");
        sb.Append(CultureInfo.InvariantCulture, $",\"units\":{{\"spawned\":{s.UnitsSpawned},\"killed\":{s.UnitsKilled}}}");
        sb.Append(CultureInfo.InvariantCulture, $",\"damage\":{{\"dealt\":{s.DamageDealt},\"taken\":{s.DamageTaken}}}");
        sb.Append(CultureInfo.InvariantCulture, $",\"ms\":{ms}}}");
        return sb.ToString();
    }

    /// <summary>
    /// Starts with a comma, so it must follow another member; empty tallies give "skills":{}.
    /// </summary>
    private static void Counts(StringBuilder sb, string name, IdCounts counts)
    {
        sb.Append(",\"").Append(name).Append("\":{");
        for (var i = 0; i < counts.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(CultureInfo.InvariantCulture, $"\"{counts.IdAt(i)}\":{counts.CountAt(i)}");
        }
        sb.Append('}');
    }
}
