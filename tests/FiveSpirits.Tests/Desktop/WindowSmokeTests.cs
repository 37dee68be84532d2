using StbImageSharp;

namespace FiveSpirits.Tests.Desktop;

/// <summary>Starts the real game window (in a child process) under the display and reads back its screenshot.</summary>
public sealed class WindowSmokeTests
{
    [SkippableFact]
    public void WindowShowsTheStartScreenIntoALetterboxedScreenshot()
    {
        var (run, image) = RunAndShoot("2");

        var lines = run.Output.Split('\n');
        Assert.DoesNotContain(lines, l => l.Contains("[error]"));
        Assert.True(lines.Count(l => l.Contains("[warning]") && l.Contains("sound")) <= 1, run.Output);
        Assert.Equal(13, lines.Count(l => l.StartsWith("[message] 创建 ", StringComparison.Ordinal)));
        Assert.Equal((540, 960), (image.Width, image.Height));
        var pixels = new ScreenshotPixels(image);
        Assert.True(pixels.DistinctColours() > 20, "the screenshot is (nearly) one flat colour");
        // The title is gold text at the centre (canvas y -20, 0.6 px per unit), on the start screen's night sky.
        Assert.True(pixels.Count(100, 450, 340, 80, (r, g, b) => r > 200 && g > 160 && b < 150) > 500,
            "no title drawn at the centre");
        Assert.True(pixels.Count(0, 0, 540, 100, (r, g, b) => b > r + 30) > 40000, "no start screen background");
    }

    [SkippableFact]
    public void TheVeryFirstFrameIsDrawnWhole()
    {
        // Quitting at once: the screenshot is of the first frame drawn.
        var pixels = new ScreenshotPixels(RunAndShoot("0.001").Image);

        // Drawn into the window's first size, the sky's top came out white and the lower half black.
        Assert.True(pixels.Count(0, 0, 540, 100, (r, g, b) => b > r + 30) > 40000, "no night sky at the top");
        Assert.True(pixels.Count(0, 860, 540, 100, (r, g, b) => r + g + b > 60) > 40000, "the foot of the screen is black");
    }

    /// <summary>The game run from a new folder until it quits after <paramref name="seconds"/>, and its screenshot then.</summary>
    private static (DesktopProcess.Result Run, ImageResult Image) RunAndShoot(string seconds)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display: run under a virtual display (xvfb-run -a dotnet test) to open the game window");
        var temp = Directory.CreateTempSubdirectory("fivespirits-smoke-");
        try
        {
            var shot = Path.Combine(temp.FullName, "shot.png");
            var run = DesktopProcess.Run(temp.FullName, "--quit-after", seconds, "--screenshot", shot);
            Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Output);
            Assert.True(File.Exists(shot), "no screenshot\n" + run.Output);
            return (run, ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha));
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }
}
