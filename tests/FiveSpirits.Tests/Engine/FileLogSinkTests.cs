/*
 * Checks FileLogSink against real files in a temp folder that is made for each test and deleted by
 * Dispose: how the log of the run before is kept, and what happens when the file cannot be opened.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fivespirits-log-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void EachStartKeepsThePreviousRunsLogBesideTheNewOne()
    {
        var path = Path.Combine(_folder.FullName, "FiveSpirits.log");

        foreach (var run in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each pass, so the file is closed before the next sink takes
            // over the path; of three runs the last two are found.
            using var sink = new FileLogSink(path, keepPrevious: true);
            sink.Write(LogLevel.Error, run + " run");
        }

        Assert.Equal("[error] third run", File.ReadAllText(path).Trim());
        Assert.Equal("[error] second run", File.ReadAllText(path + FileLogSink.PreviousSuffix).Trim());
    }

    [Theory]
    [InlineData("under-a-file")]
    [InlineData("bad\0name")]
    public void AnUnusablePathGivesOneWarningAndWritesNothing(string name)
    {
        var blocker = Path.Combine(_folder.FullName, "plain-file");
        File.WriteAllText(blocker, "not a folder");
        var path = Path.Combine(blocker, name, "FiveSpirits.log");
        var error = new StringWriter();
        var original = Console.Error;
        // Console.Error is shared by the whole process, so the finally block must put the real
        // writer back even when an assert fails.
        Console.SetError(error);
        try
        {
            using var sink = new FileLogSink(path, keepPrevious: true);
            sink.Write(LogLevel.Error, "lost");

            Assert.False(sink.IsOpen);
        }
        finally
        {
            Console.SetError(original);
        }
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("log file unavailable", StringComparison.Ordinal));
    }
}
