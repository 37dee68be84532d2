using System.Text.RegularExpressions;
using FiveSpirits.Desktop;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// Headless autoplay of the whole game from the command line: a campaign of <see cref="Battles"/>
/// battles (units, cards, blessings, the menus and the save between them), over a thousand player
/// turns in all. The parent process times it from start to exit, so start-up and warm-up are
/// included, and counts the turns from the battles' report lines.
/// </summary>
internal static partial class HeadlessRun
{
    public const int Battles = 25;

    public static int Run()
    {
        var stdout = Console.Out; // the run sends every other line to stderr
        var code = DesktopHost.Run(["--headless", "--autoplay", "--seed", "7", "--campaign", Battles.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            DirectBattle.StartGame);
        stdout.WriteLine(code == 0 ? "RESULT headless battles=" + Battles : "RESULT headless failed");
        return code;
    }

    /// <summary>Player turns in all the battle lines of the run's output.</summary>
    public static int TurnsIn(string output) => TurnsField().Matches(output).Sum(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));

    [GeneratedRegex("\"turns\":(\\d+)")]
    private static partial Regex TurnsField();
}
