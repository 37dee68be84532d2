/*
 * Prints log lines to the console, plain messages to standard output and the rest to standard
 * error.
 */
namespace FiveSpirits.Engine;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        var writer = level == LogLevel.Message ? Console.Out : Console.Error;
        writer.WriteLine(Format(level, text));
    }

    /// <summary>
    /// FileLogSink uses this too, so a changed prefix also changes log files.
    /// </summary>
    internal static string Format(LogLevel level, string text) => level switch
    {
        LogLevel.Warning => "[warning] " + text,
        LogLevel.Error => "[error] " + text,
        _ => "[message] " + text,
    };
}
