/*
 * Counts seconds since construction with a Stopwatch, unaffected by system clock changes.
 */
using System.Diagnostics;

namespace FiveSpirits.Engine;

public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;
}
