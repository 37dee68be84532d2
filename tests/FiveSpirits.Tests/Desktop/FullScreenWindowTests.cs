using System.Diagnostics;
using System.Text.Json;

namespace FiveSpirits.Tests.Desktop;

/// <summary>The real window under the display, driven by synthetic key presses (xdotool).</summary>
public sealed class FullScreenWindowTests
{
    [SkippableFact]
    public void F11_and_Alt_Enter_toggle_borderless_full_screen_and_the_next_run_comes_back_as_it_was_left()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under a virtual display");
        Skip.If(Tool("xdotool", "version") is null, "xdotool is not installed");
        var temp = Directory.CreateTempSubdirectory("fivespirits-fullscreen-");
        try
        {
            // Every wait is for the game's own word (its log, its window's shape), never a fixed
            // time, so a loaded machine only makes the test slower. The game is ended as the system
            // ends it; the time limit is only a net.
            var display = Tool("xdotool", "getdisplaygeometry")!.Trim();
            var log = Path.Combine(temp.FullName, "FiveSpirits.log");
            var run = DesktopProcess.Start(temp.FullName, "--quit-after", "80");
            var window = Started(run.Process.Id, "540 960", log);
            Toggle(window, "F11", log, "[message] full screen", 1);
            Assert.True(WaitFor(() => Geometry(window) == display, 15), "F11 did not fill the display (" + Geometry(window) + ")");
            Toggle(window, "alt+Return", log, "[message] window 540 x 960", 1);
            Assert.True(WaitFor(() => Geometry(window) == "540 960", 15), "Alt+Enter did not give the window back (" + Geometry(window) + ")");
            Tool("xdotool", "windowmove", window, "120", "60");
            Assert.True(WaitFor(() => Position(window) == "120 60", 15), "the window did not move (" + Position(window) + ")");
            // The move is an earlier window event than the key, so the game sees it first.
            Toggle(window, "F11", log, "[message] full screen", 2);
            Ended(run);

            File.Delete(log);
            run = DesktopProcess.Start(temp.FullName, "--quit-after", "80");
            window = Started(run.Process.Id, display, log); // full screen, as it was left
            Toggle(window, "alt+Return", log, "[message] window 540 x 960", 1);
            Assert.True(WaitFor(() => Geometry(window) == "540 960" && Position(window) == "120 60", 15),
                "the window did not come back where it was left (" + Geometry(window) + " at " + Position(window) + ")");
            Ended(run);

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

    /// <summary>The game's window once the game reads its keys, focused.</summary>
    private static string Started(int pid, string geometry, string log)
    {
        var window = WaitForWindow(pid, geometry);
        Assert.True(window is not null, "the game window did not appear");
        Assert.True(WaitFor(() => LogLines(log).Any(l => l.EndsWith("创建 ResourceManager", StringComparison.Ordinal)), 60), "the game did not finish starting");
        return window!;
    }

    /// <summary>A key to the window, and the game's word that it took it (the line's nth time in the log).</summary>
    private static void Toggle(string window, string key, string log, string line, int times)
    {
        Tool("xdotool", "windowfocus", "--sync", window); // with no window manager, a new window shape drops the focus
        Tool("xdotool", "key", "--window", window, key);
        Assert.True(WaitFor(() => LogLines(log).Count(l => l == line) >= times, 30), key + " was not taken");
    }

    /// <summary>The system asks the game to end (as at log-out): it quits as when its window is closed.</summary>
    private static void Ended((Process Process, Task<string> Stdout, Task<string> Stderr) run)
    {
        Tool("kill", "-TERM", run.Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var result = DesktopProcess.Wait(run);
        Assert.True(result.ExitCode == 0, result.Output);
        Assert.DoesNotContain("[error]", result.Output);
    }

    /// <summary>
    /// The shown window of that process: other tests may have a game window open at the same time,
    /// and the process may hold more than one window of that name, not all of them mapped.
    /// </summary>
    private static string? WaitForWindow(int pid, string geometry)
    {
        string? found = null;
        WaitFor(() =>
        {
            var ids = Tool("xdotool", "search", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Five Spirits$") ?? "";
            found = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(id => Geometry(id.Trim()) == geometry)?.Trim();
            return found is not null;
        }, 30);
        return found;
    }

    private static string Geometry(string window) => Shape(window, "WIDTH", "HEIGHT");

    private static string Position(string window) => Shape(window, "X", "Y");

    private static string Shape(string window, string first, string second)
    {
        var text = Tool("xdotool", "getwindowgeometry", "--shell", window) ?? "";
        string Value(string key) => text.Split('\n').FirstOrDefault(l => l.StartsWith(key + "=", StringComparison.Ordinal))?[(key.Length + 1)..].Trim() ?? "?";
        return Value(first) + " " + Value(second);
    }

    /// <summary>The game's log so far, read while the game still writes it.</summary>
    private static string[] LogLines(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries);
        }
        catch (IOException)
        {
            return []; // not there yet
        }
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
