using System.Diagnostics;

namespace FiveSpirits.Tests.Desktop;

/// <summary>
/// Runs one window test in a test host of its own: a second game window in one process dies
/// when the first one's GL context is let go (the resize test has this process's window).
/// </summary>
internal static class OwnTestHost
{
    private const string Variable = "FIVESPIRITS_TEST_OWN_HOST";

    /// <summary>
    /// At the start of such a test: skipped without a display; outside its own host, runs it there
    /// and says false (the caller returns); inside, says true and the test goes on with its window.
    /// </summary>
    public static bool RunsHere(Type testClass, string test)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display: run under a virtual display (xvfb-run -a dotnet test) to open the game window");
        if (Environment.GetEnvironmentVariable(Variable) == "1") return true;
        Run(testClass, test);
        return false;
    }

    /// <summary>Runs <paramref name="test"/> of <paramref name="testClass"/> in a fresh test host and asserts that it passed.</summary>
    private static void Run(Type testClass, string test)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "test", testClass.Assembly.Location, "--filter", "FullyQualifiedName=" + testClass.FullName + "." + test })
            start.ArgumentList.Add(a);
        start.Environment[Variable] = "1";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120))) process.Kill(entireProcessTree: true);
        // Exit code 0 with nothing run would be a filter that matched nothing.
        Assert.True(process.HasExited && process.ExitCode == 0 && output.Result.Contains("Passed:     1,"), output.Result + errors.Result);
    }
}
