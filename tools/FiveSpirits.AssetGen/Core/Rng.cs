namespace FiveSpirits.AssetGen;

/// <summary>A small fixed-seed generator so every run draws and sounds the same.</summary>
internal sealed class Rng(ulong seed)
{
    private ulong _state = seed * 0x9E3779B97F4A7C15UL + 1;

    public ulong NextULong()
    {
        // splitmix64: tiny, fast and the same on every machine.
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Int(int min, int maxExclusive) => min + (int)(NextULong() % (ulong)(maxExclusive - min));

    /// <summary>Noise in -1..1 for the synthesiser.</summary>
    public float Signed() => Next() * 2f - 1f;
}
