/*
 * Registers itself with Log when constructed and stores lines under a lock, since several threads
 * may log at once; those collected stay readable after disposal.
 */
namespace FiveSpirits.Engine;

/// <summary>Collects log lines while alive; dispose to detach. Tests read what the game said.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _lines = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        // Returns a copy, so a caller can enumerate it while new lines arrive.
        get { lock (_lines) return [.. _lines]; }
    }

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text);

    public void Write(LogLevel level, string text)
    {
        lock (_lines) _lines.Add((level, text));
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }

    public void Dispose() => Log.RemoveSink(this);
}
