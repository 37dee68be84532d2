using System.Globalization;

namespace FiveSpirits.Balance;

/// <summary>One battle to play: a stage, a seed, and the element levels the player brings.</summary>
public sealed record SweepJob(int Stage, int Seed, string Strength, Loadout Loadout)
{
    /// <summary>One line of the worker's input: "stage seed strength id:level,id:level...".</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Stage} {Seed} {Strength} {Loadout}");

    public static SweepJob Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 4) throw new FormatException("a job line needs four fields: " + line);
        return new SweepJob(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), parts[2], Loadout.Parse(parts[3]));
    }
}
