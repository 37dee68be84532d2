using System.Diagnostics;

namespace FiveSpirits.Bench;

/// <summary>A stopwatch of the process's processor time, started and stopped like <see cref="Stopwatch"/>.</summary>
internal sealed class CpuWatch
{
    private TimeSpan _startedAt;
    private bool _running;

    public TimeSpan Elapsed { get; private set; }

    private static TimeSpan Now => Process.GetCurrentProcess().TotalProcessorTime;

    public void Start()
    {
        if (_running) return;
        _running = true;
        _startedAt = Now;
    }

    public void Stop()
    {
        if (!_running) return;
        _running = false;
        Elapsed += Now - _startedAt;
    }
}
