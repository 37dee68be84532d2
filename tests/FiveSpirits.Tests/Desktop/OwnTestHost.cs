using System.Diagnostics;

namespace FiveSpirits.Tests.Desktop;

/// <summary>
/// A second game window in one process dies when the first one's GL context is let go (the resize
/// test has this process's window): a test that needs a window of its own runs in a test host of its own.
/// </summary>
internal static class OwnTestHost
{
    private const string Variable = "FIVESPIRITS_TEST_OWN_HOST";

    /// <summary>True inside the test host of its own; outside, runs <paramref name="test"/> there and asserts it passed.</summary>
    public static bool Inside(Type testClass, string test)
    {
        if (Environment.GetEnvironmentVariable(Variable) == "1") return true;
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
        return false;
    }
}
