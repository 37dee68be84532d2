namespace FiveSpirits.Engine;

/// <summary>Appends every line to a log file; a file that cannot be written is given up on with one warning.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The name the previous run's log is kept under, beside the new one.</summary>
    public const string PreviousSuffix = ".1";

    private StreamWriter? _writer;

    /// <param name="keepPrevious">Moves an existing log aside first, so the log of a crash survives the restart.</param>
    public FileLogSink(string path, bool keepPrevious = false)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            if (keepPrevious) KeepPrevious(path);
            _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("[warning] log file unavailable: " + path + " (" + e.Message + ")");
        }
    }

    public string Path { get; }

    /// <summary>Lines are being written to <see cref="Path"/>.</summary>
    public bool IsOpen => _writer is not null;

    public void Write(LogLevel level, string text)
    {
        try
        {
            _writer?.WriteLine(ConsoleLogSink.Format(level, text));
        }
        catch (IOException)
        {
            _writer = null;
        }
    }

    public void Dispose() => _writer?.Dispose();

    private static void KeepPrevious(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            File.Move(path, path + PreviousSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new log still starts; only the old one is lost.
            Console.Error.WriteLine("[warning] previous log not kept as " + path + PreviousSuffix + " (" + e.Message + ")");
        }
    }
}
