using System.Diagnostics;
using System.Globalization;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// The player's powers (Release build): player turns per second of headless autoplay with every
/// element at level 30 (cards cast, blessings firing; processor time, as the units' figure), and the CPU of one
/// cross cast of range 2 on a full board with twelve units, up to the hand-back to the board.
/// </summary>
public static class PowersBench
{
    public static int Run()
    {
        var turns = new[] { UnitBench.AutoplayTurns(levels: 30), UnitBench.AutoplayTurns(levels: 30), UnitBench.AutoplayTurns(levels: 30) }.Order().ElementAt(1);
        var cast = new[] { CrossCastMicroseconds(), CrossCastMicroseconds(), CrossCastMicroseconds() }.Order().ElementAt(1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT powers turns_per_s_level30={turns:0} cross_cast_12_units_us={cast:0.0}"));
        return 0;
    }

    private static (World World, ManualClock Clock, GameController Controller) Boot(int stage, int seed, bool autoplay) =>
        UnitBench.Boot(stage, seed, autoplay, levels: 30);

    private static double CrossCastMicroseconds()
    {
        var (world, clock, controller) = Boot(9, 3, autoplay: false);
        var board = controller.eliminateManager;
        var root = GameManager.Instance!;
        var units = root.unitManager;
        while (controller.turnStage != TurnStageType.PlayerCanHandle) HeadlessAutoplay.StepOnce(world, clock);
        const int rounds = 200;
        var watch = new Stopwatch();
        var skills = root.skillManager.UseSkillSystem!;
        var fire = root.skillManager.GetSkillInfoByID(101)!;
        for (var r = 0; r < rounds; r++)
        {
            foreach (var u in units.UnitList.ToArray()) u.DestroyUnit();
            UnitBench.PlaceTwelve(21007, firstRow: 2, hp: 10_000);
            board.CalcUnitIsOverElement();
            board.IsOverWin = false;
            controller.turnStage = TurnStageType.PlayerCanHandle;
            skills.CurrentSelectSkillInfo = fire;
            watch.Start();
            skills.UseSkill(3, 2);
            watch.Stop();
            // Let the board refill before the next round.
            while (controller.turnStage != TurnStageType.PlayerCanHandle && !board.IsBattleOver) HeadlessAutoplay.StepOnce(world, clock);
        }
        return watch.Elapsed.TotalMicroseconds / rounds;
    }
}
