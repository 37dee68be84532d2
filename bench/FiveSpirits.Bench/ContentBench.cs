using System.Diagnostics;
using System.Globalization;
using FiveSpirits.Desktop;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// What the start-up checks cost (Stopwatch harness, Release build): reading the nine tables, the
/// content check over them, and the font check (SHA-256 and table directory of the bundled font).
/// </summary>
public static class ContentBench
{
    private const int Runs = 21;

    public static int Run()
    {
        ReadJsonDataManager.StreamingAssetsFolder = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        var font = Path.Combine(AppContext.BaseDirectory, "Fonts", FiveSpiritsGame.FontFile);
        var bytes = File.ReadAllBytes(font);
        var content = GameContent.Read(); // warm: the first read pays for loading and compiling the readers
        var read = Median(() => GameContent.Read());
        var check = Median(() => ContentChecker.FindProblems(content));
        var fontCheck = Median(() => FontCheck.Problem(font, bytes));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT content read_ms={read:0.00} check_ms={check:0.000} font_check_ms={fontCheck:0.00}"));
        return 0;
    }

    private static double Median(Func<object?> work)
    {
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            GC.KeepAlive(work());
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[Runs / 2];
    }
}
