namespace FiveSpirits.Game;

/// <summary>
/// The one random generator of the process. The game never seeds it; the host may, so that
/// a run can be repeated (tests, autoplay). Lower bounds are included, upper bounds excluded.
/// </summary>
public static class GameRandom
{
#pragma warning disable RS0030 // this is the one place allowed to make a generator
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);
#pragma warning restore RS0030

    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxExclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxExclusive - minInclusive);

    public static double Value => _random.NextDouble();
}
