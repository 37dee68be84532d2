/*
 * Receives lines from Log outside its lock, so calls from several threads may overlap.
 */
namespace FiveSpirits.Engine;

public interface ILogSink
{
    void Write(LogLevel level, string text);
}
