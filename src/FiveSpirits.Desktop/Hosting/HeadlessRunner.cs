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
        var frames = 0;
        while (!world.Screen.QuitRequested && (options.QuitAfter is not { } limit || clock.Now < limit))
        {
            clock.Advance(FrameSeconds);
            world.Step();
            frames++;
        }
        Log.Message("headless run ended after " + frames + " frames, " + clock.Now.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s of game time");
        return 0;
    }
}
