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

    /// <summary>Methods the JIT had compiled when the first frame was drawn.</summary>
    public long JitMethods { get; private set; }

    /// <summary>Counts a drawn frame; true once enough frames are measured.</summary>
    public bool Add(TimeSpan work)
    {
        _frames++;
        if (_frames == 1)
        {
            FirstFrameMs = ProcessClock.SinceStart().TotalMilliseconds;
            JitMethods = System.Runtime.JitInfo.GetCompiledMethodCount();
        }
        if (_frames > WarmupFrames) _frameMs.Add(work.TotalMilliseconds);
        return _frameMs.Count >= MeasuredFrames;
    }

    public string Report(string variant)
    {
        _frameMs.Sort();
        double Pct(double p) => _frameMs.Count == 0 ? 0 : _frameMs[Math.Min(_frameMs.Count - 1, (int)(p * _frameMs.Count))];
        return string.Create(CultureInfo.InvariantCulture,
            $"RESULT {variant} first_frame_ms={FirstFrameMs:0.0} jit_methods={JitMethods} median_ms={Pct(0.5):0.000} p99_ms={Pct(0.99):0.000} peak_rss_mib={ProcessClock.PeakRssMiB():0.0}");
    }
}
