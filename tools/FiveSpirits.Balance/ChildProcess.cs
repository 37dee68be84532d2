using System.Diagnostics;

namespace FiveSpirits.Balance;

/// <summary>A .NET program of this folder run as a child, with a data folder of its own so saves and logs never mix.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("fivespirits-balance-");

    public ChildProcess(string dll, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["FIVESPIRITS_DATA_DIR"] = _data.FullName;
        start.Environment["FIVESPIRITS_CONFIG_DIR"] = _data.FullName;
        Process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + dll);
        // Read stderr as it comes, or a chatty child blocks on a full pipe.
        Errors = Process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }

    public Task<string> Errors { get; }

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.Dispose();
        _data.Delete(recursive: true);
    }
}
