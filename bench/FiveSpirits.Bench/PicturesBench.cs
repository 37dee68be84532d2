using System.Diagnostics;
using System.Globalization;
using FiveSpirits.Desktop;

namespace FiveSpirits.Bench;

/// <summary>
/// What decoding a shipped picture costs the core it runs on (the screens' backgrounds decode on
/// spare cores while the window opens, and the first frame waits for its own): the median of nine
/// decodes of each background and of a few sprites, in milliseconds.
/// </summary>
public static class PicturesBench
{
    private const int Rounds = 9;

    public static int Run()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "Resources", "Sprites");
        var files = Directory.GetFiles(Path.Combine(root, "UI", "Background"), "*.png").Order(StringComparer.Ordinal)
            .Concat([Path.Combine(root, "UI", "Loading", "Emblem.png"), Path.Combine(root, "UI", "Panel", "Dim.png")]);
        double total = 0;
        foreach (var file in files)
        {
            var times = new List<double>(Rounds);
            var (width, height) = (0, 0);
            for (var r = 0; r < Rounds; r++)
            {
                var started = Stopwatch.GetTimestamp();
                using var picture = DecodedPicture.Decode(file);
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                (width, height) = (picture.Width, picture.Height);
            }
            times.Sort();
            var median = times[Rounds / 2];
            total += median;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(file),-16} {width,5} x {height,-5} {median,8:0.00} ms  {width * (double)height / 1e3 / median,7:0.0} Mpx/s"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT pictures decode_ms_total={total:0.00}"));
        return 0;
    }
}
