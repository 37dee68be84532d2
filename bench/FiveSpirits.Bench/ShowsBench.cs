using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// What a hit costs the frame it shows in (Release build, no window): a damage number over a unit, its
/// sound and an elimination's burst of effects, shown over and over in a running battle, each batch
/// gone before the next (the frames they live and go in are not counted); a unit that enters, and one
/// that leaves with the frame that clears it away; an idle frame. Wall-clock microseconds, the median
/// of the batches (a batch a busy machine interrupted is an outlier there).
/// </summary>
public static class ShowsBench
{
    private const int Batches = 300;
    private const int NumbersPerBatch = 5;
    private const int EffectsPerBatch = 9;

    public static int Run()
    {
        // Not headless: a headless battle shows no numbers and plays no effects.
        var (world, clock, controller) = UnitBench.Boot(9, 7, autoplay: false, levels: 30, headless: false);
        var unit = UnitBench.PlaceTwelve(21004, firstRow: 3, hp: 1_000_000)[0];
        Step(world, clock, 60);
        var effects = GameManager.Instance!.animationManager;
        var numbers = new List<double>(Batches);
        var bursts = new List<double>(Batches);
        var sounds = new List<double>(Batches);
        for (var b = 0; b < Batches; b++)
        {
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < NumbersPerBatch; i++) HUD.Show(unit.Node, ConstString.PrefabTex_DamageUIPath, "123");
            numbers.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds / NumbersPerBatch);
            started = Stopwatch.GetTimestamp();
            for (var i = 0; i < EffectsPerBatch; i++) effects.PlaySkillEffect(ConstString.AEElementFire1, new Vector3(i % 3, i / 3, 0) * controller.PosScale, 0.5f);
            bursts.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds / EffectsPerBatch);
            started = Stopwatch.GetTimestamp();
            for (var i = 0; i < NumbersPerBatch; i++) GameManager.Instance.audioManager.PlaySound(ConstString.SEUnitTakeDamage);
            sounds.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds / NumbersPerBatch);
            Step(world, clock, 75); // past the number's second, the sound and the burst's clip
        }
        // A unit enters (made, given its bars, placed) and leaves (killed, and the frame that clears it away).
        var enters = new List<double>(Batches);
        var leaves = new List<double>(Batches);
        var catalogue = GameManager.Instance.unitManager;
        for (var b = 0; b < Batches; b++)
        {
            var info = CopyClass.DeepCopyWithBinarySerialize(catalogue.GetUnitInfoByID(21004)!);
            var started = Stopwatch.GetTimestamp();
            var entered = catalogue.UnitCreateSystem!.CreateUnitWithInfo(info, 0)!;
            UnitCreateSystem.PlaceUnit(entered, new Vector2(b % 8, 6));
            enters.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds);
            Step(world, clock, 2);
            started = Stopwatch.GetTimestamp();
            entered.DestroyUnit();
            Step(world, clock, 1);
            leaves.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds);
            Step(world, clock, 2);
        }
        var frames = new List<double>(600);
        for (var i = 0; i < 600; i++)
        {
            var started = Stopwatch.GetTimestamp();
            Step(world, clock, 1);
            frames.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT shows damage_number_us={Median(numbers):0.00} effect_us={Median(bursts):0.00} sound_us={Median(sounds):0.00} unit_enters_us={Median(enters):0.0} unit_leaves_us={Median(leaves):0.0} frame_us={Median(frames):0.0}"));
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
