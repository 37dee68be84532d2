using System.Globalization;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Desktop;

/// <summary>
/// Runs the game with no window and no sound: the manual clock moves 1/60 s per frame, as
/// fast as the frames can be computed. Nobody is there to close it, so it always ends: when the
/// game quits, when its battle is won or lost, or at the game-time limit (--quit-after, else two hours).
/// </summary>
internal static class HeadlessRunner
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Game seconds a headless run lasts at most when --quit-after does not say.</summary>
    public const double DefaultGameTimeLimit = 2 * 60 * 60;

    public static int Run(World world, ManualClock clock, DesktopOptions options)
    {
        // Counted in frames, not by comparing summed sixtieths, which drift.
        var limit = options.QuitAfter ?? DefaultGameTimeLimit;
        var lastFrame = (long)Math.Ceiling(limit / FrameSeconds - 1e-6);
        var frames = 0L;
        string? ending = null;
        while (ending is null)
        {
            clock.Advance(FrameSeconds);
            world.Step();
            frames++;
            ending = world.Screen.QuitRequested ? "the game quit"
                : EliminateManager.Current is { } board && board.GameController.World == world && HeadlessAutoplay.IsOver(board) ? BattleEnding(board)
                : frames >= lastFrame ? (options.QuitAfter is null ? "the default limit of game time" : "--quit-after")
                : null;
        }
        Log.Message("headless run ended after " + frames + " frames, " + clock.Now.ToString("0.00", CultureInfo.InvariantCulture) + " s of game time: " + ending);
        return 0;
    }

    private static string BattleEnding(EliminateManager board) => HeadlessReport.Result(board) switch
    {
        "running" => "the autoplayer gave up",
        var result => "the battle was " + result,
    };
}
