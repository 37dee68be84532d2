using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// What a hit costs the frame it shows in (Release build, no window): a damage number over a unit and
/// an elimination's burst of effects, shown over and over in a running battle, each batch gone before
/// the next. Wall-clock microseconds per show, the median of the batches (a batch a busy machine
/// interrupted is an outlier there); the frames they live and go in are not counted.
/// </summary>
public static class ShowsBench
{
    private const int Batches = 300;
    private const int NumbersPerBatch = 5;
    private const int EffectsPerBatch = 9;

    public static int Run()
    {
        GameRandom.Seed(7);
        LaunchOptions.Current = new LaunchOptions { Stage = 9, Seed = 7, Levels = 30 };
        var clock = new ManualClock();
        var world = new World(clock);
        world.SetService(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources")));
        world.GetSystem<EventSystem>();
        DirectBattle.StartGame(world);
        while (GameController.Instance?.eliminateManager is null) Step(world, clock, 1);
        var controller = GameController.Instance;
        var unit = UnitBench.PlaceTwelve(21004, firstRow: 3, hp: 1_000_000)[0];
        Step(world, clock, 60);
        var effects = GameManager.Instance!.animationManager;
        var numbers = new List<double>(Batches);
        var bursts = new List<double>(Batches);
        for (var b = 0; b < Batches; b++)
        {
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < NumbersPerBatch; i++) HUD.Show(unit.Node, ConstString.PrefabTex_DamageUIPath, "123");
            numbers.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds / NumbersPerBatch);
            started = Stopwatch.GetTimestamp();
            for (var i = 0; i < EffectsPerBatch; i++) effects.PlaySkillEffect(ConstString.AEElementFire1, new Vector3(i % 3, i / 3, 0) * controller.PosScale, 0.5f);
            bursts.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds / EffectsPerBatch);
            Step(world, clock, 75); // past the number's second and the burst's clip
        }
        var frames = new List<double>(600);
        for (var i = 0; i < 600; i++)
        {
            var started = Stopwatch.GetTimestamp();
            Step(world, clock, 1);
            frames.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT shows damage_number_us={Median(numbers):0.00} effect_us={Median(bursts):0.00} frame_us={Median(frames):0.0}"));
        return 0;
    }

    private static void Step(World world, ManualClock clock, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(1.0 / 60);
            world.Step();
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
