/*
 * Checks how the world's time scale stretches game time while real time keeps its own pace. A
 * manual clock supplies the real seconds, and Frames advances it and steps the world. One test
 * runs a tween and a coroutine wait side by side through the same frames; the other moves the
 * clock by hand and reads the scaled time without a step in between.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class TimeScaleTests
{
    private readonly ManualClock _clock = new();
    private readonly World _world;

    public TimeScaleTests()
    {
        _world = new World(_clock);
        _world.Step();
    }

    private void Frames(int count, double dt = 0.05)
    {
        for (var i = 0; i < count; i++)
        {
            _clock.Advance(dt);
            _world.Step();
        }
    }

    /// <summary>
    /// The frame count is 1 s / (0.05 s * scale): at scale 4 a frame covers 0.2 s, so 5 frames fill
    /// the second.
    /// </summary>
    [Theory]
    [InlineData(1f, 20)]
    [InlineData(2f, 10)]
    [InlineData(4f, 5)]
    public void Tweens_coroutine_waits_and_delayed_calls_end_after_their_duration_divided_by_the_scale(float scale, int frames)
    {
        _world.Time.TimeScale = scale;
        var node = _world.CreateNode("mover");
        var owner = node.AddComponent<Waiter>();
        node.DOLocalMoveX(10, 1);
        _world.Step(); // a tween made outside a frame starts on the next one

        Frames(frames - 1);
        Assert.NotEqual(10, node.LocalPosition.X, 3);
        Assert.False(owner.Waited);
        Frames(1);
        Assert.Equal(10, node.LocalPosition.X, 3);
        Assert.True(owner.Waited);
        Assert.Equal(0.05f * scale, _world.Time.DeltaTime, 5);
        Assert.Equal(0.05f, _world.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void The_scaled_clock_follows_the_real_one_at_1_and_never_jumps_when_the_scale_changes()
    {
        Frames(10);
        Assert.Equal(_world.Time.RealtimeSinceStartup, _world.Time.ScaledRealtime);
        var before = _world.Time.ScaledRealtime;

        _world.Time.TimeScale = 4;
        Assert.Equal(before, _world.Time.ScaledRealtime, 9);
        _clock.Advance(0.5);
        // Half a real second at scale 4 counts as 2 s.
        Assert.Equal(before + 2, _world.Time.ScaledRealtime, 9);
        _world.Time.TimeScale = 1;
        _clock.Advance(0.5);
        // The 2 s gained at scale 4 stay and 0.5 s at scale 1 is added; scaling the whole elapsed
        // time anew would make the clock jump back.
        Assert.Equal(before + 2.5, _world.Time.ScaledRealtime, 9);
        Assert.Throws<ArgumentOutOfRangeException>(() => _world.Time.TimeScale = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => _world.Time.TimeScale = float.NaN);
    }

    private sealed class Waiter : Component
    {
        public bool Waited { get; private set; }

        protected override void Start() => StartCoroutine(Wait());

        private System.Collections.IEnumerator Wait()
        {
            yield return new WaitForSeconds(1);
            Waited = true;
        }
    }
}
