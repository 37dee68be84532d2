using System.Diagnostics;
using System.Globalization;

namespace FiveSpirits.Bench;

/// <summary>What one measured process reports: first frame, per-frame work, peak memory. One line on stdout.</summary>
internal sealed class FrameStats
{
    public const int WarmupFrames = 300;
    public const int MeasuredFrames = 600;

    private readonly List<double> _frameMs = new(MeasuredFrames);
    private int _frames;

    public double FirstFrameMs { get; private set; }

    /// <summary>Counts a drawn frame; true once enough frames are measured.</summary>
    public bool Add(TimeSpan work)
    {
        _frames++;
        if (_frames == 1) FirstFrameMs = SinceProcessStart().TotalMilliseconds;
        if (_frames > WarmupFrames) _frameMs.Add(work.TotalMilliseconds);
        return _frameMs.Count >= MeasuredFrames;
    }

    public string Report(string variant)
    {
        _frameMs.Sort();
        double Pct(double p) => _frameMs.Count == 0 ? 0 : _frameMs[Math.Min(_frameMs.Count - 1, (int)(p * _frameMs.Count))];
        return string.Create(CultureInfo.InvariantCulture,
            $"RESULT {variant} first_frame_ms={FirstFrameMs:0.0} median_ms={Pct(0.5):0.000} p99_ms={Pct(0.99):0.000} peak_rss_mib={PeakRssMiB():0.0}");
    }

    private static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
#pragma warning disable RS0030 // the process start time is only known as wall-clock time
        return DateTime.Now - self.StartTime;
#pragma warning restore RS0030
    }

    /// <summary>VmHWM: the highest resident set size the process reached.</summary>
    private static double PeakRssMiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return Environment.WorkingSet / (1024.0 * 1024.0);
    }
}
