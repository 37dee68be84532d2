using FiveSpirits.Desktop;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// The headless autoplay run of the command line, 1,000 player turns of stage 9. The parent
/// process times it from start to exit, so start-up and warm-up are included.
/// </summary>
internal static class HeadlessRun
{
    public const int Turns = 1000;

    public static int Run()
    {
        var stdout = Console.Out; // the run sends every other line to stderr
        var code = DesktopHost.Run(["--headless", "--stage", "9", "--autoplay", "--seed", "7", "--turns", Turns.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            DirectBattle.StartGame);
        stdout.WriteLine(code == 0 ? "RESULT headless turns=" + Turns : "RESULT headless failed");
        return code;
    }
}
