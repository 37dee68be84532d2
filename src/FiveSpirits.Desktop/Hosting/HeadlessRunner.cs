using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>
/// Runs the game with no window and no sound: the manual clock moves 1/60 s per frame, as
/// fast as the frames can be computed, until the --quit-after game time or the game quits.
/// </summary>
internal static class HeadlessRunner
{
    public const double FrameSeconds = 1.0 / 60.0;

    public static int Run(World world, ManualClock clock, DesktopOptions options)
    {
        // Counted in frames, not by comparing summed sixtieths, which drift.
        var lastFrame = options.QuitAfter is { } limit ? (long)Math.Ceiling(limit / FrameSeconds - 1e-6) : long.MaxValue;
        var frames = 0L;
        while (!world.Screen.QuitRequested && frames < lastFrame)
        {
            clock.Advance(FrameSeconds);
            world.Step();
            frames++;
        }
        Log.Message("headless run ended after " + frames + " frames, " + clock.Now.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s of game time");
        return 0;
    }
}
