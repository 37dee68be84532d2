using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using StbImageSharp;

namespace FiveSpirits.Tests.Desktop;

/// <summary>
/// The host's own drawing paths in a real window, in this process, on the placeholder boot
/// (no game data): a world sprite, Chinese text, a mask clipping what sticks out of it.
/// </summary>
public sealed class PlaceholderWindowTests : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("fivespirits-window-");

    public PlaceholderWindowTests() => Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, _temp.FullName);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, null);
        _temp.Delete(recursive: true);
    }

    [SkippableFact]
    public void PlaceholderDrawsSpriteTextAndClipsByMask()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display: run under a virtual display (xvfb-run -a dotnet test) to open the game window");
        var shot = Path.Combine(_temp.FullName, "placeholder.png");
        using var log = new LogCapture();

        var code = DesktopHost.Run(["--quit-after", "1.5", "--screenshot", shot], PlaceholderScene.Build);

        Assert.Equal(0, code);
        Assert.Empty(log.At(LogLevel.Error));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((540, 960), (image.Width, image.Height));
        int Count(int x, int y, int w, int h, Func<int, int, int, bool> test)
        {
            var n = 0;
            for (var row = y; row < y + h; row++)
            for (var col = x; col < x + w; col++)
            {
                var i = (row * image.Width + col) * 4;
                if (test(image.Data[i], image.Data[i + 1], image.Data[i + 2])) n++;
            }
            return n;
        }
        // The emblem sprite in the upper half: strongly coloured pixels.
        Assert.True(Count(0, 150, 540, 350, (r, g, b) => Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 100) > 2000,
            "no sprite drawn in the upper half");
        // The greeting: light text on the dark banner (canvas y -330, 760 x 150, at 0.6 px per unit).
        Assert.True(Count(60, 640, 420, 80, (r, g, b) => r > 180 && g > 180 && b > 180) > 300, "no text drawn on the banner");
        // The bar's sheen is wider than the bar; beside the bar the mask must have cut it off.
        Assert.Equal(0, Count(64, 762, 20, 12, (r, g, b) => Math.Max(r, Math.Max(g, b)) > 60));
    }
}
