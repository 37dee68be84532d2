using FiveSpirits.Engine;

namespace FiveSpirits.Bench;

/// <summary>
/// Counts the log's lines by level and keeps each distinct warning and error once, so a long run
/// does not grow its own memory with every message it logs.
/// </summary>
public sealed class LogTally : ILogSink, IDisposable
{
    private const int KeptTexts = 50;

    private readonly Dictionary<LogLevel, int> _counts = [];
    private readonly Dictionary<string, int> _texts = [];

    public LogTally() => Log.AddSink(this);

    public int Count(LogLevel level)
    {
        lock (_counts) return _counts.GetValueOrDefault(level);
    }

    /// <summary>The distinct warning and error lines seen (the first fifty), with how often each came.</summary>
    public IReadOnlyList<(string Text, int Times)> Texts
    {
        get { lock (_counts) return [.. _texts.OrderByDescending(t => t.Value).Select(t => (t.Key, t.Value))]; }
    }

    public void Write(LogLevel level, string text)
    {
        lock (_counts)
        {
            _counts[level] = _counts.GetValueOrDefault(level) + 1;
            if (level == LogLevel.Message) return;
            var key = level + ": " + text;
            if (_texts.ContainsKey(key)) _texts[key]++;
            else if (_texts.Count < KeptTexts) _texts[key] = 1;
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
