/*
 * Checks when Invoke and InvokeRepeating calls fall due and what cancels them. The constructor's
 * one step makes frame 1, and Frames then moves the manual clock by dt before each step, so a
 * call's due time maps onto a known frame number. Hud notes that number at each call, and the
 * tests compare the lists.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class InvokeTests
{
    private sealed class Hud : Component
    {
        public List<int> Follow { get; } = [];

        public List<int> Once { get; } = [];

        public void SetHUDFollowUnit() => Follow.Add(World.Time.FrameCount);

        public void ShowOnce() => Once.Add(World.Time.FrameCount);
    }

    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly Hud _hud;

    public InvokeTests()
    {
        _world = new World(_clock);
        _hud = _world.CreateNode("hud").AddComponent<Hud>();
        _world.Step();
    }

    private void Frames(int count, double dt)
    {
        for (var i = 0; i < count; i++)
        {
            _clock.Advance(dt);
            _world.Step();
        }
    }

    [Fact]
    public void InvokeRepeating_keeps_its_cadence_and_cancels_by_name()
    {
        // A delay of 0 does not call inside InvokeRepeating: the first call comes with the next
        // step, frame 2. Frame n stands at t = (n - 1) x 0.01 here, so 0.03 is frame 4, 0.05 frame
        // 6 and 0.06 frame 7.
        _hud.InvokeRepeating(_hud.SetHUDFollowUnit, 0, 0.03f);
        _hud.Invoke(_hud.ShowOnce, 0.05f);
        Frames(6, 0.01); // t = 0.01 .. 0.06
        Assert.Equal([2, 4, 7], _hud.Follow); // due at 0, 0.03, 0.06
        Assert.Equal([6], _hud.Once);
        Assert.False(_hud.IsInvoking(nameof(Hud.ShowOnce)));
        Assert.True(_hud.IsInvoking(nameof(Hud.SetHUDFollowUnit)));

        Frames(1, 0.09); // one long frame catches up: due 0.09, 0.12, 0.15
        Assert.Equal([2, 4, 7, 8, 8, 8], _hud.Follow);

        _hud.CancelInvoke(nameof(Hud.SetHUDFollowUnit));
        Assert.False(_hud.IsInvoking());
        Frames(5, 0.03);
        Assert.Equal(6, _hud.Follow.Count);
    }

    [Fact]
    public void Cancel_by_name_leaves_other_methods_and_plain_cancel_clears_all()
    {
        _hud.InvokeRepeating(_hud.SetHUDFollowUnit, 0.1f, 0.1f);
        _hud.Invoke(_hud.ShowOnce, 0.2f);
        // An unknown name cancels nothing: the repeating call still comes at 0.1, 0.2 and 0.3.
        _hud.CancelInvoke("NoSuchMethod");
        _hud.CancelInvoke(nameof(Hud.ShowOnce));
        Frames(3, 0.1);
        Assert.Equal(3, _hud.Follow.Count);
        Assert.Empty(_hud.Once);
        _hud.CancelInvoke();
        Frames(3, 0.1);
        Assert.Equal(3, _hud.Follow.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pending_calls_die_with_the_component_or_an_inactive_node(bool destroy)
    {
        _hud.InvokeRepeating(_hud.SetHUDFollowUnit, 0.1f, 0.1f);
        Frames(2, 0.1);
        if (destroy) _world.DestroyImmediate(_hud.Node);
        else _hud.Node.SetActive(false);
        Frames(2, 0.1);
        // A node that wakes again does not get its calls back: the count stays at the two made
        // before.
        if (!destroy) _hud.Node.SetActive(true);
        Frames(2, 0.1);
        Assert.Equal(2, _hud.Follow.Count);
    }

    [Fact]
    public void A_throwing_repeated_call_is_logged_and_keeps_repeating()
    {
        using var capture = new LogCapture();
        var calls = 0;
        // The counter goes up while the message is built, before the throw, so calls counts the
        // attempts.
        _hud.InvokeRepeating(() => throw new InvalidOperationException("tick " + ++calls), 0.1f, 0.1f);
        Frames(3, 0.1);
        Assert.Equal(3, calls);
        Assert.Equal(3, capture.At(LogLevel.Error).Count());
    }
}
