using System.Diagnostics;
using System.Text.Json;

namespace FiveSpirits.Tests.Desktop;

/// <summary>The real window under the display, driven by synthetic key presses (xdotool).</summary>
public sealed class FullScreenWindowTests
{
    [SkippableFact]
    public void F11_and_Alt_Enter_toggle_borderless_full_screen_and_the_window_place_is_remembered()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under a virtual display");
        Skip.If(Tool("xdotool", "version") is null, "xdotool is not installed");
        var temp = Directory.CreateTempSubdirectory("fivespirits-fullscreen-");
        try
        {
            var run = DesktopProcess.Start(temp.FullName, "--quit-after", "15");
            var window = WaitForWindow(run.Process.Id);
            Assert.True(window is not null, "the game window did not appear");
            var display = Tool("xdotool", "getdisplaygeometry")!.Trim();
            Thread.Sleep(2500); // the window shows before the game reads its keys
            Tool("xdotool", "windowfocus", "--sync", window!);

            Tool("xdotool", "key", "--window", window!, "F11");
            Assert.True(WaitFor(() => Geometry(window!) == display, 8), "F11 did not fill the display (" + Geometry(window!) + ")");
            Tool("xdotool", "windowfocus", "--sync", window!); // with no window manager, the new window shape drops the focus
            Thread.Sleep(300);
            Tool("xdotool", "key", "--window", window!, "alt+Return");
            Assert.True(WaitFor(() => Geometry(window!) == "540 960", 8), "Alt+Enter did not give the window back (" + Geometry(window!) + ")");
            Tool("xdotool", "windowmove", window!, "120", "60");

            var result = DesktopProcess.Wait(run);
            Assert.True(result.ExitCode == 0, result.Output);
            Assert.DoesNotContain("[error]", result.Output);
            using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(temp.FullName, "prefs.json")));
            var p = prefs.RootElement;
            Assert.Equal((0, 120, 60, 540, 960), (p.GetProperty("Fullscreen").GetInt32(), p.GetProperty("WindowX").GetInt32(),
                p.GetProperty("WindowY").GetInt32(), p.GetProperty("WindowWidth").GetInt32(), p.GetProperty("WindowHeight").GetInt32()));
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The shown window of that process: other tests may have a game window open at the same time,
    /// and the process may hold more than one window of that name, not all of them mapped.
    /// </summary>
    private static string? WaitForWindow(int pid)
    {
        string? found = null;
        WaitFor(() =>
        {
            var ids = Tool("xdotool", "search", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Five Spirits$") ?? "";
            found = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(id => Geometry(id.Trim()) == "540 960")?.Trim();
            return found is not null;
        }, 30);
        return found;
    }

    private static string? Geometry(string window)
    {
        var text = Tool("xdotool", "getwindowgeometry", "--shell", window) ?? "";
        string Value(string key) => text.Split('\n').FirstOrDefault(l => l.StartsWith(key + "=", StringComparison.Ordinal))?[(key.Length + 1)..].Trim() ?? "?";
        return Value("WIDTH") + " " + Value("HEIGHT");
    }

    private static bool WaitFor(Func<bool> condition, double seconds = 3)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        return condition();
    }

    private static string? Tool(string file, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // not installed
        }
    }
}
