using System.Globalization;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// The battle screen's own cost (Release build): one refresh of its HP, wave and turn displays,
/// and one frame of the bars that follow 12 units (each placed under its unit, values refreshed).
/// Processor time of many repetitions; the best of five runs is reported.
/// </summary>
public static class ScreenBench
{
    private const int Runs = 5;
    private const int Repeats = 20_000;

    public static int Run()
    {
        var (_, _, _) = UnitBench.Boot(9, 3, autoplay: false);
        var root = GameManager.Instance!;
        var screen = root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)!;
        UnitBench.PlaceTwelve(21004, firstRow: 3);
        var bars = root.unitManager.UnitList.Select(u => u.UnitSimpleInfoUI!).ToList();
        var refresh = Best(() => screen.UpdatePanel());
        var follow = Best(() =>
        {
            foreach (var b in bars) b.UpdateUI();
        });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT screen refresh_us={refresh:0.00} bars_12_frame_us={follow:0.00}"));
        return 0;
    }

    private static double Best(Action work)
    {
        var best = double.MaxValue;
        for (var r = 0; r < Runs; r++)
        {
            var watch = new CpuWatch();
            watch.Start();
            for (var i = 0; i < Repeats; i++) work();
            watch.Stop();
            best = Math.Min(best, watch.Elapsed.TotalMicroseconds / Repeats);
        }
        return best;
    }
}
