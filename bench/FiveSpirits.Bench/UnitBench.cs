using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// Battle figures with units (Release build): player turns per second of headless autoplay over
/// whole battles, and the CPU one unit turn costs with 12 units on the board. Both count the
/// process's CPU time, not the wall clock: on a shared machine the wall clock also counts the
/// time other programs held the processor.
/// </summary>
public static class UnitBench
{
    private static readonly int[] Stages = [5, 9, 14, 20];

    /// <summary>Runs per figure; the best is reported, the run the other programs of a shared machine disturbed least.</summary>
    private const int Runs = 5;

    public static int Run()
    {
        var turns = Enumerable.Range(0, Runs).Select(_ => AutoplayTurns()).Max();
        var unitTurn = Enumerable.Range(0, Runs).Select(_ => UnitTurnMicroseconds()).Min();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT units turns_per_s={turns:0} unit_turn_12_us={unitTurn:0.0}"));
        return 0;
    }

    /// <summary>A battle of a stage entered as --stage enters it, optionally with every element at one level; headless unless asked (nothing is drawn either way).</summary>
    internal static (World World, ManualClock Clock, GameController Controller) Boot(int stage, int seed, bool autoplay, int? levels = null, bool headless = true)
    {
        GameRandom.Seed(seed);
        LaunchOptions.Current = new LaunchOptions { Stage = stage, Seed = seed, Autoplay = autoplay, Headless = headless, Levels = levels };
        var clock = new ManualClock();
        var world = new World(clock);
        world.SetService(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources")));
        world.GetSystem<EventSystem>();
        DirectBattle.StartGame(world);
        while (GameController.Instance?.eliminateManager is null)
        {
            clock.Advance(1.0 / 60);
            world.Step();
        }
        return (world, clock, GameController.Instance);
    }

    /// <summary>Twelve units of one kind, eight to a row from <paramref name="firstRow"/> with a row left between.</summary>
    internal static List<Unit> PlaceTwelve(int unitId, int firstRow, int? hp = null)
    {
        var units = GameManager.Instance!.unitManager;
        var placed = new List<Unit>(12);
        for (var i = 0; i < 12; i++)
        {
            var info = CopyClass.DeepCopyWithBinarySerialize(units.GetUnitInfoByID(unitId)!);
            if (hp is { } h) info.HP = h;
            var unit = units.UnitCreateSystem!.CreateUnitWithInfo(info, 0)!;
            UnitCreateSystem.PlaceUnit(unit, new Vector2(i % 8, firstRow + i / 8 * 2));
            placed.Add(unit);
        }
        return placed;
    }

    /// <summary>Whole battles, several stages and seeds, until each is won or lost: turns over processor time.</summary>
    internal static double AutoplayTurns(int? levels = null)
    {
        var played = 0;
        var frames = 0;
        var watch = new CpuWatch();
        foreach (var stage in Stages)
        {
            for (var seed = 1; seed <= 5; seed++)
            {
                var (world, clock, controller) = Boot(stage, seed, autoplay: true, levels);
                var board = controller.eliminateManager;
                watch.Start();
                HeadlessAutoplay.RunTurns(world, clock, int.MaxValue, afterFrame: () => frames++);
                watch.Stop();
                played += HeadlessAutoplay.Played(board);
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{played} turns, frames per turn {frames / (double)played:0.0}, us per frame {watch.Elapsed.TotalMicroseconds / frames:0.0}"));
        return played / watch.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Twelve units (acting every turn) in the middle of the board, each with a status: the processor
    /// time of every frame from the start of their turn until it hands back to the player (the player's
    /// turn start itself not counted), the clock jumping over the waits.
    /// </summary>
    internal static double UnitTurnMicroseconds()
    {
        var (world, clock, controller) = Boot(9, 3, autoplay: false);
        var board = controller.eliminateManager;
        var units = GameManager.Instance!.unitManager;
        while (controller.turnStage != TurnStageType.PlayerCanHandle) HeadlessAutoplay.StepOnce(world, clock);
        const int rounds = 200;
        var watch = new CpuWatch();
        units.UnitTurnEnded += watch.Stop;
        for (var r = 0; r < rounds; r++)
        {
            foreach (var u in units.UnitList.ToArray()) u.DestroyUnit();
            foreach (var unit in PlaceTwelve(21004, firstRow: 3, hp: 10_000))
            {
                unit.IsFirstTurn = false;
                unit.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Poison, 1, 5));
            }
            board.IsOverWin = false;
            // The units' own turn: no wave starts or sends units meanwhile (spawning is a cost of the waves).
            var waves = GameManager.Instance.stageManager.StageCreateUnitSystem!;
            waves.IsCreateUnit = false;
            waves.NextWaveTimer = int.MaxValue;
            // The last round's units are torn down and the new ones started in this frame, not in the measured ones.
            world.Step();
            var turn = board.playerManager.TurnCount;
            watch.Start();
            units.UnitTurnStart();
            while (board.playerManager.TurnCount == turn) HeadlessAutoplay.StepOnce(world, clock);
        }
        return watch.Elapsed.TotalMicroseconds / rounds;
    }
}
