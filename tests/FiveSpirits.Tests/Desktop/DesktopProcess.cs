using System.Diagnostics;

namespace FiveSpirits.Tests.Desktop;

/// <summary>Runs the built game program as a child process, its log kept in a scratch folder.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        /// <summary>Stdout then stderr.</summary>
        public string Output => Stdout + Stderr;
    }

    public static Result Run(string dataFolder, params string[] args) => Wait(Start(dataFolder, args));

    /// <summary>Starts the program and hands it back running, for a test that talks to its window meanwhile.</summary>
    public static (Process Process, Task<string> Stdout, Task<string> Stderr) Start(string dataFolder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(ProgramPath());
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["FIVESPIRITS_DATA_DIR"] = dataFolder;
        start.Environment["FIVESPIRITS_CONFIG_DIR"] = dataFolder;
        var process = Process.Start(start)!;
        return (process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    public static Result Wait((Process Process, Task<string> Stdout, Task<string> Stderr) run)
    {
        var (process, stdout, stderr) = run;
        using var _ = process;
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            return new Result(-1, stdout.Result, "timed out\n" + stderr.Result);
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The game's own build output (same configuration as the tests), where its fonts and data sit.</summary>
    private static string ProgramPath()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent!.Name; // bin/<configuration>/<framework>/
        var framework = here.Name;
        for (var dir = here; dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "FiveSpirits.Desktop", "bin", configuration, framework, "FiveSpirits.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("the game program is not built next to the tests (" + AppContext.BaseDirectory + ")");
    }
}
