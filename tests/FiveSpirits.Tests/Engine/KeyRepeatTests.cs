using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

/// <summary>A held key repeats after a pause, at a steady pace, by the unscaled clock.</summary>
public class KeyRepeatTests
{
    [Theory]
    [InlineData(20, 1f, 1)] // let go before the pause ends: the press alone
    [InlineData(30, 1f, 2)] // 0.48 s: one repeat, at 0.4 s
    [InlineData(60, 1f, 7)] // 0.98 s: repeats at 0.4, 0.5 ... 0.9 s
    [InlineData(60, 4f, 7)] // the battle running four times as fast does not hurry them
    [InlineData(60, 0f, 7)] // nor does a paused game stop them
    public void Steps_while_a_key_is_held(int frames, float timeScale, int expectedSteps)
    {
        var clock = new ManualClock();
        var world = new World(clock);
        world.Time.TimeScale = timeScale;
        var counter = world.CreateNode("keys").AddComponent<StepCounter>();
        world.Input.SetKey(Key.Down, true);
        Frames(clock, world, frames);
        Assert.Equal(expectedSteps, counter.Steps);

        world.Input.SetKey(Key.Down, false); // let go and pressed again: the pause starts over
        Frames(clock, world, 1);
        world.Input.SetKey(Key.Down, true);
        counter.Steps = 0;
        Frames(clock, world, 20);
        Assert.Equal(1, counter.Steps);
    }

    private static void Frames(ManualClock clock, World world, int count)
    {
        for (var i = 0; i < count; i++)
        {
            clock.Advance(1 / 60.0);
            world.Step();
        }
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; set; }

        protected override void Update()
        {
            if (World.Input.GetKeyDownOrRepeat(Key.Down)) Steps++;
        }
    }
}
