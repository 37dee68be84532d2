using System.Diagnostics;
using System.Globalization;
using System.Text;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Desktop;

/// <summary>
/// --headless --autoplay --campaign N: the whole game, N battles in a row through the real
/// screens and the real save, one JSON line per battle (the battle line plus gold and element
/// levels after it) and a last line with the totals.
/// </summary>
internal static class CampaignRunner
{
    /// <summary>Game seconds one battle (with its menus) may take before the run is called stuck.</summary>
    private const double BattleLimitSeconds = 3600;

    public static bool Wants(DesktopOptions options) => options is { Headless: true, Autoplay: true, Campaign: not null, Stage: null };

    public static int Run(World world, ManualClock clock, DesktopOptions options, TextWriter report)
    {
        var battles = options.Campaign!.Value;
        var bot = world.FindComponent<FlowAutoPlayer>();
        if (bot is null)
        {
            Log.Error("the campaign needs the game's own start-up (no bot was made)");
            return 1;
        }
        bot.BattleLimit = battles;
        var watch = Stopwatch.StartNew();
        var (won, lost) = (0, 0);
        bot.BattleLeft += (board, result) =>
        {
            if (result == "won") won++;
            else lost++;
            report.WriteLine(BattleLine(board, options, watch.ElapsedMilliseconds));
            report.Flush();
            watch.Restart();
        };
        var deadline = clock.Now + BattleLimitSeconds;
        var done = bot.Battles;
        while (!world.Screen.QuitRequested && !(bot.Battles >= battles && BackInMenu()))
        {
            Step(world, clock);
            if (bot.Battles != done) (done, deadline) = (bot.Battles, clock.Now + BattleLimitSeconds);
            if (clock.Now <= deadline) continue;
            Log.Error("campaign: battle " + (bot.Battles + 1) + " did not end within " + BattleLimitSeconds + " s of game time");
            return 1;
        }
        report.WriteLine(Summary(battles, won, lost));
        report.Flush();
        return 0;
    }

    private static bool BackInMenu() =>
        GameManager.Instance is { } root && !root.uiManger.IsChangingScene && root.uiManger.FindLivePanel<MainMenuPanel>(ConstString.MainMenuPanelName) is not null;

    // A battle jumps from one timed step to the next; the menus run at a steady 60 frames a second.
    private static void Step(World world, ManualClock clock)
    {
        if (EliminateManager.Current is { GameController.IsDestroyed: false })
        {
            HeadlessAutoplay.StepOnce(world, clock);
            return;
        }
        clock.Advance(HeadlessRunner.FrameSeconds);
        world.Step();
    }

    /// <summary>The battle's line with the player's gold and element levels after it appended.</summary>
    public static string BattleLine(EliminateManager board, DesktopOptions options, long ms)
    {
        var root = GameManager.Instance!;
        var stage = root.stageManager.CurrentStageInfo?.ID ?? 0;
        var line = HeadlessReport.Line(stage, options.Seed ?? 0, HeadlessAutoplay.Played(board), board, ms);
        var sb = new StringBuilder(line, 0, line.Length - 1, line.Length + 80);
        sb.Append(CultureInfo.InvariantCulture, $",\"gold\":{root.playerManager.Gold},\"levels\":{{");
        var first = true;
        foreach (var element in root.elementManager.PossessElementInfoList)
        {
            if (!first) sb.Append(',');
            first = false;
            sb.Append(CultureInfo.InvariantCulture, $"\"{element.ID}\":{element.CurrentLevel}");
        }
        sb.Append("}}");
        return sb.ToString();
    }

    private static string Summary(int battles, int won, int lost)
    {
        var stages = GameManager.Instance!.stageManager.AllStageInfoList;
        var cleared = stages.Count(s => s.IsClear);
        var gold = GameManager.Instance.playerManager.Gold;
        return string.Create(CultureInfo.InvariantCulture, $"{{\"campaign\":{battles},\"won\":{won},\"lost\":{lost},\"gold\":{gold},\"cleared\":{cleared}}}");
    }
}
