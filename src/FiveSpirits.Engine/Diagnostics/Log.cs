namespace FiveSpirits.Engine;

/// <summary>
/// The one log of the process. Sinks decide where lines go (console, file, a test's capture).
/// Static because every layer logs and the game runs one world at a time.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly object Gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void Message(string text) => Write(LogLevel.Message, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An unexpected fault: the context line and the full stack, at error level.</summary>
    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, context + "\n" + exception);

    public static void Write(LogLevel level, string text)
    {
        ILogSink[] sinks;
        lock (Gate) sinks = [.. Sinks];
        foreach (var sink in sinks) sink.Write(level, text);
    }
}
