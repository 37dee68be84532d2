using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>
/// The process log: console and a file in the user's data folder, the previous run's file kept
/// beside it. Dispose to detach both.
/// </summary>
internal sealed class LogSetup : IDisposable
{
    private readonly ConsoleLogSink _console = new();
    private readonly FileLogSink? _file;

    private LogSetup()
    {
        _file = LogFilePath() is { } path ? new FileLogSink(path, keepPrevious: true) : null;
        Log.AddSink(_console);
        if (_file is not null) Log.AddSink(_file);
    }

    public static LogSetup Start()
    {
        var setup = new LogSetup();
        // The warning above says why there is no file; a path that is not written must not be named as the log.
        Log.Message(setup._file is { IsOpen: true } file ? "Five Spirits starting; log file " + file.Path : "Five Spirits starting; this run keeps no log file");
        return setup;
    }

    public void Dispose()
    {
        Log.RemoveSink(_console);
        if (_file is null) return;
        Log.RemoveSink(_file);
        _file.Dispose();
    }

    private static string? LogFilePath()
    {
        try
        {
            return AppPaths.LogFilePath;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            Console.Error.WriteLine("[warning] data folder unusable (" + e.Message + "); no log file");
            return null;
        }
    }
}
