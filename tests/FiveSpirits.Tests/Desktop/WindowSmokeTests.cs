using System.Diagnostics;
using StbImageSharp;

namespace FiveSpirits.Tests.Desktop;

/// <summary>Starts the real game window (in a child process) under the display and reads back its screenshot.</summary>
public sealed class WindowSmokeTests
{
    [SkippableFact]
    public void WindowDrawsSpriteAndChineseTextIntoALetterboxedScreenshot()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display: run under a virtual display (xvfb-run -a dotnet test) to open the game window");
        var temp = Directory.CreateTempSubdirectory("fivespirits-smoke-");
        try
        {
            var shot = Path.Combine(temp.FullName, "shot.png");
            var run = DesktopProcess.Run(temp.FullName, "--quit-after", "2", "--screenshot", shot);

            Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Output);
            Assert.DoesNotContain("[error]", run.Output);
            Assert.True(run.Output.Split('\n').Count(l => l.Contains("[warning]") && l.Contains("sound")) <= 1, run.Output);
            Assert.True(File.Exists(shot), "no screenshot\n" + run.Output);

            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((540, 960), (image.Width, image.Height));
            var pixels = new Pixels(image);
            Assert.True(pixels.DistinctColours() > 50, "the screenshot is (nearly) one flat colour");
            // The emblem sprite sits in the upper half: strongly coloured pixels.
            Assert.True(pixels.Count(0, 150, 540, 350, (r, g, b) => Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 100) > 2000,
                "no sprite drawn in the upper half");
            // The greeting is light text on the dark banner (canvas y -330, 760 x 150, at 0.6 px per unit).
            Assert.True(pixels.Count(60, 640, 420, 80, (r, g, b) => r > 180 && g > 180 && b > 180) > 300,
                "no text drawn on the banner");
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    private sealed class Pixels(ImageResult image)
    {
        public int DistinctColours()
        {
            var seen = new HashSet<int>();
            for (var i = 0; i < image.Data.Length; i += 4)
                seen.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
            return seen.Count;
        }

        public int Count(int x, int y, int width, int height, Func<int, int, int, bool> test)
        {
            var n = 0;
            for (var row = y; row < y + height; row++)
            for (var col = x; col < x + width; col++)
            {
                var i = (row * image.Width + col) * 4;
                if (test(image.Data[i], image.Data[i + 1], image.Data[i + 2])) n++;
            }
            return n;
        }
    }
}
