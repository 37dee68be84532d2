using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>The process log: console and a file in the user's data folder. Dispose to detach both.</summary>
internal sealed class LogSetup : IDisposable
{
    private readonly ConsoleLogSink _console = new();
    private readonly FileLogSink _file;

    private LogSetup()
    {
        _file = new FileLogSink(AppPaths.LogFilePath);
        Log.AddSink(_console);
        Log.AddSink(_file);
    }

    public static LogSetup Start()
    {
        var setup = new LogSetup();
        Log.Message("Five Spirits starting; log file " + setup._file.Path);
        return setup;
    }

    public void Dispose()
    {
        Log.RemoveSink(_console);
        Log.RemoveSink(_file);
        _file.Dispose();
    }
}
