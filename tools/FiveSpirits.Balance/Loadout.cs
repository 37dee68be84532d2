using System.Globalization;

namespace FiveSpirits.Balance;

/// <summary>The elements the player owns, each at its level, in the save's order.</summary>
public sealed record Loadout(IReadOnlyList<int> Ids, IReadOnlyList<int> Levels)
{
    public int Total => Levels.Sum();

    public override string ToString() => string.Join(",", Ids.Zip(Levels, (id, level) => string.Create(CultureInfo.InvariantCulture, $"{id}:{level}")));

    public static Loadout Parse(string text)
    {
        var pairs = text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(':')).ToList();
        return new Loadout(
            pairs.ConvertAll(p => int.Parse(p[0], CultureInfo.InvariantCulture)),
            pairs.ConvertAll(p => int.Parse(p[1], CultureInfo.InvariantCulture)));
    }

    /// <summary>Levels as "1/1/2/1/1" for the report.</summary>
    public string Short => string.Join("/", Levels);
}
