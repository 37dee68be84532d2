using System.Diagnostics;
using System.Globalization;

namespace FiveSpirits.Bench;

/// <summary>Time since this process started and the most memory it has held.</summary>
internal static class ProcessClock
{
    // The process's start as a Stopwatch timestamp, read once: reading it anew each frame (the
    // process's files under /proc) allocated some 2 KB a frame, whose collections then fell into
    // the frames measured.
    private static long _startedAt = long.MinValue;

    public static TimeSpan SinceStart()
    {
        if (_startedAt == long.MinValue)
        {
            using var self = Process.GetCurrentProcess();
#pragma warning disable RS0030 // the process start time is only known as wall-clock time
            var since = DateTime.Now - self.StartTime;
#pragma warning restore RS0030
            _startedAt = Stopwatch.GetTimestamp() - (long)(since.TotalSeconds * Stopwatch.Frequency);
        }
        return Stopwatch.GetElapsedTime(_startedAt);
    }

    /// <summary>VmHWM: the highest resident set size the process reached.</summary>
    public static double PeakRssMiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return Environment.WorkingSet / (1024.0 * 1024.0);
    }
}
