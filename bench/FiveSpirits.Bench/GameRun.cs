using System.Globalization;
using System.Runtime;
using FiveSpirits.Desktop;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// The real game, started as a player starts it: the first drawn frame and the methods compiled
/// before it, and when the main menu is up after the loading screen; then the battle of stage 9 with the bot playing, and the peak
/// memory after <see cref="BattleSeconds"/> seconds of it.
/// </summary>
internal static class GameRun
{
    public const double BattleSeconds = 20;

    public static int Run()
    {
        double firstFrameMs = 0;
        long jitBeforeFirstFrame = 0;
        double battleStartedAt = -1;
        var battleAsked = false;
        double menuMs = 0;
        // Every element at level 30, so the battle has all five cards and blessings to cast; the
        // bench starts each run from a new player's save.
        // The battle's frames from 5 s in (units on the board, cards, effects, the HUD), with
        // how many sprites and glyphs each drew, for the floor that draws as many.
        var frames = new List<double>();
        var sprites = new List<long>();
        var draws = new List<long>();
        var mostPages = 0; // atlas pages held in the battle: one more is 16 MiB and more draws a frame
        string? result = null;
        var code = DesktopHost.Run(["--no-vsync", "--autoplay", "--seed", "7", "--levels", "30"], DirectBattle.StartGame, game => game.AfterDraw = g =>
        {
            if (firstFrameMs == 0)
            {
                firstFrameMs = ProcessClock.SinceStart().TotalMilliseconds;
                jitBeforeFirstFrame = JitInfo.GetCompiledMethodCount();
            }
            var now = ProcessClock.SinceStart().TotalSeconds;
            // The main menu is interactive once its panel is up and the loading screen gone.
            if (menuMs == 0 && GameManager.Instance?.uiManger.FindLivePanel<MainMenuPanel>(ConstString.MainMenuPanelName) is not null &&
                GameManager.Instance.uiManger.FindLivePanel<LoadPanel>(ConstString.LoadPanelName) is null)
                menuMs = now * 1000;
            if (!battleAsked && menuMs > 0 && now * 1000 > menuMs + 500) battleAsked = DirectBattle.EnterStage(g.World, 9);
            if (battleStartedAt < 0 && EliminateManager.Current is not null) battleStartedAt = now;
            if (battleStartedAt >= 0) mostPages = Math.Max(mostPages, g.Renderer.Atlas.PageCount);
            if (battleStartedAt >= 0 && now - battleStartedAt >= 5 && frames.Count < FrameStats.MeasuredFrames)
            {
                frames.Add(g.LastFrameWork.TotalMilliseconds);
                sprites.Add(g.GraphicsDevice.Metrics.SpriteCount);
                draws.Add(g.GraphicsDevice.Metrics.DrawCount);
            }
            if (battleStartedAt < 0 || now - battleStartedAt < BattleSeconds) return;
            frames.Sort();
            sprites.Sort();
            draws.Sort();
            double Pct(double p) => frames.Count == 0 ? 0 : frames[Math.Min(frames.Count - 1, (int)(p * frames.Count))];
            result = string.Create(CultureInfo.InvariantCulture,
                $"RESULT game first_frame_ms={firstFrameMs:0.0} jit_methods={jitBeforeFirstFrame} menu_after_first_frame_ms={menuMs - firstFrameMs:0} battle_median_ms={Pct(0.5):0.000} battle_p99_ms={Pct(0.99):0.000} battle_sprites={(sprites.Count == 0 ? 0 : sprites[sprites.Count / 2])} battle_draws={(draws.Count == 0 ? 0 : draws[draws.Count / 2])} battle_pages={mostPages} battle_peak_rss_mib={ProcessClock.PeakRssMiB():0.0} managed_committed_mib={GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} gc2={GC.CollectionCount(2)}");
            g.Exit();
        });
        Console.WriteLine(result ?? "RESULT game failed");
        return code;
    }
}
