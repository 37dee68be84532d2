namespace FiveSpirits.Game;

/// <summary>
/// How many times each id came up, kept in rising id order for the report. Plain arrays: a sorted
/// dictionary of ints has its code compiled on the drawing thread at a battle's first cast (the
/// framework's generics over value types are not precompiled), and these tallies hold a few ids.
/// </summary>
public sealed class IdCounts
{
    private int[] _ids = new int[4];
    private int[] _counts = new int[4];

    /// <summary>Different ids counted.</summary>
    public int Length { get; private set; }

    /// <summary>The <paramref name="index"/>-th smallest id counted.</summary>
    public int IdAt(int index) => _ids[index];

    public int CountAt(int index) => _counts[index];

    /// <summary>The count of <paramref name="id"/>, 0 when it never came up.</summary>
    public int this[int id] => IndexOf(id) is var i && i >= 0 ? _counts[i] : 0;

    public void Add(int id)
    {
        var at = 0;
        while (at < Length && _ids[at] < id) at++;
        if (at < Length && _ids[at] == id)
        {
            _counts[at]++;
            return;
        }
        if (Length == _ids.Length)
        {
            _ids = Grown(_ids);
            _counts = Grown(_counts);
        }
        Array.Copy(_ids, at, _ids, at + 1, Length - at);
        Array.Copy(_counts, at, _counts, at + 1, Length - at);
        _ids[at] = id;
        _counts[at] = 1;
        Length++;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < Length; i++)
            if (_ids[i] == id) return i;
        return -1;
    }

    private static int[] Grown(int[] values)
    {
        var grown = new int[values.Length * 2];
        Array.Copy(values, grown, values.Length);
        return grown;
    }
}
