namespace FiveSpirits.Engine;

/// <summary>Appends every line to a log file; a file that cannot be written is given up on quietly.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? _writer;

    public FileLogSink(string path)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("[warning] log file unavailable: " + path + " (" + e.Message + ")");
        }
    }

    public string Path { get; }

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
}
