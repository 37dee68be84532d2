/*
 * Sets a log line's prefix and, on the console, its output stream.
 */
namespace FiveSpirits.Engine;

public enum LogLevel
{
    Message,
    Warning,
    Error,
}
