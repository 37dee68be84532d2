/*
 * Checks tweens, which move a node's or image's values over time, and the sequences that chain
 * them. A test builds a tween through the DO... extensions, then calls Frames, which advances a
 * manual clock and steps the world, and reads the value at a known moment. The constructor has
 * already run one step, so tweens here are made between frames, except where a component makes one
 * in Start. Values are mostly compared to three decimals, because the frame times are added up in
 * floating point.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class TweenTests
{
    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly Node _node;

    public TweenTests()
    {
        _world = new World(_clock);
        _node = _world.CreateNode("mover");
        // This makes the frame count 1 before a test begins; the frame numbers expected in the
        // OnStart and OnKill test build on it.
        _world.Step();
    }

    private void Frames(int count, double dt = 0.1)
    {
        for (var i = 0; i < count; i++)
        {
            _clock.Advance(dt);
            _world.Step();
        }
    }

    /// <summary>
    /// The midpoint is 10 times the curve at 0.5: InQuad gives 0.5 * 0.5 = 0.25, so 2.5; OutQuad
    /// gives 1 - 0.25, so 7.5; InCubic gives 0.125, so 1.25; OutSine gives the sine of 45 degrees,
    /// so 7.071.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(Ease.InOutCubic, 5f)]
    [InlineData(Ease.InCubic, 1.25f)]
    [InlineData(Ease.OutSine, 7.0710683f)]
    public void A_move_passes_the_eased_midpoint_and_lands_on_its_target_at_its_duration(Ease ease, float mid)
    {
        var completed = 0;
        var tween = _node.DOLocalMoveX(10, 1).SetEase(ease).OnComplete(() => completed++);
        Frames(5);
        Assert.Equal(mid, _node.LocalPosition.X, 3);
        // Frame 9 of 10: a completion that comes a frame early would show here.
        Frames(4);
        Assert.Equal(0, completed);
        Frames(1);
        Assert.Equal(10, _node.LocalPosition.X, 4);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        // Frames after the end must not call OnComplete again.
        Frames(2);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutSine)]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
    }

    [Fact]
    public void Overshooting_curves_leave_the_range_on_the_way()
    {
        // OutBack runs past its target before settling, and InBack first backs away from its
        // start, so code that uses a curve cannot count on values from 0 to 1.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f) > 1);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0);
    }

    [Fact]
    public void A_tween_made_mid_frame_starts_next_frame_from_the_value_it_finds_then()
    {
        var starter = _world.CreateNode("starter").AddComponent<Starter>();
        starter.Mover = _node;
        Frames(1); // Start makes the tween, then moves the node further in the same frame
        Assert.Equal(new Vector3(2, 0, 0), _node.LocalPosition);
        Frames(1);
        // Halfway from 2 to 12 is 7. Had the start value been read when the tween was made, at 0,
        // this would be 6.
        Assert.Equal(2 + (12 - 2) * 0.5f, _node.LocalPosition.X, 3);
        Frames(1);
        Assert.Equal(12, _node.LocalPosition.X, 3);
    }

    private sealed class Starter : Component
    {
        public Node Mover { get; set; } = null!;

        protected override void Start()
        {
            // Made before the position is set to 2 below; this order is what the test depends on,
            // since the tween has to pick up the later value.
            Mover.DOLocalMoveX(12, 0.2f).SetEase(Ease.Linear);
            Mover.LocalPosition = new Vector3(2, 0, 0);
        }
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_delay_holds_the_start()
    {
        var steps = 0;
        // The delay is served once and not per cycle: 0.2 s + 3 * 0.4 s = 1.4 s, which is the 14
        // frames run below. The scale goes 1 to 3, back to 1 and again to 3, so an odd number of
        // cycles ends on the target.
        _node.DOScale(3, 0.4f).SetEase(Ease.Linear).SetDelay(0.2f).SetLoops(3, LoopType.Yoyo).OnStepComplete(() => steps++);
        Frames(2);
        Assert.Equal(Vector3.One, _node.LocalScale);
        Frames(4); // end of the first cycle
        Assert.Equal(3, _node.LocalScale.X, 3);
        Frames(2); // half way back
        Assert.Equal(2, _node.LocalScale.X, 3);
        Frames(2);
        Assert.Equal(1, _node.LocalScale.X, 3);
        Frames(4);
        Assert.Equal(3, _node.LocalScale.X, 3);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Endless_restart_loops_jump_back_until_killed()
    {
        // A loop count of -1 repeats without end, so only Kill makes this tween inactive.
        var tween = _node.DOLocalRotate(90, 0.4f).SetEase(Ease.Linear).SetLoops(-1);
        Frames(5); // 0.5 s: a quarter into the second cycle
        // 0.5 s less one cycle of 0.4 s leaves 0.1 s, a quarter of the turn: 90 / 4 = 22.5.
        Assert.Equal(22.5f, _node.LocalRotation, 3);
        Assert.True(tween.IsActive);
        tween.Kill();
        Frames(2);
        Assert.Equal(22.5f, _node.LocalRotation, 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_sequence_plays_parts_in_order_with_callbacks_and_joins()
    {
        var log = new List<string>();
        var other = _world.CreateNode("other");
        var sequence = Tweens.Sequence()
            .AppendCallback(() => log.Add("begin"))
            .Append(_node.DOLocalMoveX(5, 0.2f).SetEase(Ease.Linear))
            .Join(other.DOScale(2, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("moved@" + _node.LocalPosition.X))
            .Append(_node.DOLocalMoveX(10, 0.2f).SetEase(Ease.Linear).OnComplete(() => log.Add("second")))
            .AppendInterval(0.1f)
            .OnComplete(() => log.Add("done"));
        // Two moves of 0.2 s and the interval of 0.1 s; the joined scale runs beside the first
        // move and adds nothing.
        Assert.Equal(0.5f, sequence.Duration, 4);
        Frames(1);
        Assert.Equal(["begin"], log);
        Assert.Equal(2.5f, _node.LocalPosition.X, 3);
        Assert.Equal(1.5f, other.LocalScale.X, 3);
        // Now at 0.3 s, halfway through the second move.
        Frames(2);
        Assert.Equal(7.5f, _node.LocalPosition.X, 3); // the second part starts from where the first ended
        Frames(2);
        // "second" comes when the second move ends at 0.4 s, while "done" waits for the interval
        // to run out at 0.5 s.
        Assert.Equal(["begin", "moved@5", "second", "done"], log);
        Assert.Equal(10, _node.LocalPosition.X, 3);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void OnStart_fires_once_when_the_delay_is_over_OnKill_once_when_it_ends_and_a_pause_holds_it()
    {
        var log = new List<string>();
        var tween = _node.DOLocalMoveX(10, 0.4f).SetEase(Ease.Linear).SetDelay(0.2f)
            .OnStart(() => log.Add("start@" + _world.Time.FrameCount))
            .OnKill(() => log.Add("kill@" + _world.Time.FrameCount));
        Frames(1); // 0.1 s: still waiting
        Assert.Empty(log);
        Frames(1); // 0.2 s: the delay is over
        // Frame 1 was the constructor's step, so the second frame run here is number 3.
        Assert.Equal(["start@3"], log);
        Frames(1);
        Assert.Equal(2.5f, _node.LocalPosition.X, 3);
        tween.Pause();
        Frames(5);
        Assert.Equal(2.5f, _node.LocalPosition.X, 3);
        tween.Play();
        // The pause fell 0.1 s into a move of 0.4 s, so 0.3 s is left. The five paused frames
        // still count as world frames: 4 + 5 + 3 = 12, the number in the kill entry.
        Frames(3);
        Assert.Equal(10, _node.LocalPosition.X, 3);
        Assert.Equal(["start@3", "kill@12"], log);

        // Killed early: OnKill at once, without OnComplete.
        var completed = false;
        var killed = 0;
        var early = _node.DOLocalMoveY(5, 1).OnComplete(() => completed = true).OnKill(() => killed++);
        Frames(1);
        early.Kill();
        // The second Kill has nothing left to end, so OnKill stays at one call.
        early.Kill();
        Frames(20);
        Assert.Equal((false, 1), (completed, killed));
    }

    [Fact]
    public void Insert_places_a_part_at_its_time_and_Prepend_pushes_the_rest_later()
    {
        var other = _world.CreateNode("other");
        var sequence = Tweens.Sequence()
            .Append(_node.DOLocalMoveX(4, 0.2f).SetEase(Ease.Linear))
            .Insert(0.1f, other.DOLocalMoveX(2, 0.2f).SetEase(Ease.Linear))
            .Prepend(_node.DOLocalMoveY(3, 0.1f).SetEase(Ease.Linear));
        // Prepending 0.1 s shifts the other parts: the Y move takes 0 to 0.1 s, the X move 0.1 to
        // 0.3 s, and the inserted one goes from 0.1 to 0.2 s and ends at 0.4 s, which sets the
        // duration.
        Assert.Equal(0.4f, sequence.Duration, 4);
        Frames(1); // 0.1 s: only the prepended part has run
        Assert.Equal((0f, 3f, 0f), (_node.LocalPosition.X, _node.LocalPosition.Y, other.LocalPosition.X));
        Frames(1); // 0.2 s: the first part halfway, the inserted one (now at 0.2 s) not begun
        Assert.Equal(2, _node.LocalPosition.X, 3);
        Assert.Equal(0, other.LocalPosition.X, 3);
        // At 0.3 s the X move has ended and the inserted part is halfway, so the two overlap
        // instead of queueing.
        Frames(1);
        Assert.Equal(4, _node.LocalPosition.X, 3);
        Assert.Equal(1, other.LocalPosition.X, 3);
        Frames(1);
        Assert.Equal(2, other.LocalPosition.X, 3);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// 0.35 s is 0.15 s into the second loop of 0.2 s. Restart climbs again, 4 * 0.75 = 3; Yoyo
    /// comes back down, 4 * 0.25 = 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3f, 2)]
    [InlineData(LoopType.Yoyo, 1f, 1)] // played backward: the callback stays silent
    public void A_looping_sequence_rewinds_or_plays_back_its_parts(LoopType loopType, float yAt035, int callsAtEnd)
    {
        var calls = 0;
        Tweens.Sequence()
            .Append(_node.DOLocalMoveY(4, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2, loopType);
        Frames(7, 0.05); // 0.35 s: three quarters into the second loop
        Assert.Equal(yAt035, _node.LocalPosition.Y, 3);
        Assert.Equal(1, calls);
        Frames(1, 0.05);
        Assert.Equal(loopType == LoopType.Restart ? 4 : 0, _node.LocalPosition.Y, 3);
        Assert.Equal(callsAtEnd, calls);
    }

    [Fact]
    public void Kill_by_target_stops_its_tweens_and_sequences_and_complete_jumps_to_the_end()
    {
        var other = _world.CreateNode("other");
        var completed = new List<string>();
        _node.DOLocalMoveX(10, 1).OnComplete(() => completed.Add("move"));
        _node.DOScale(2, 1).OnComplete(() => completed.Add("scale"));
        Tweens.Sequence().Append(_node.DOLocalRotate(90, 1));
        var untouched = other.DOLocalMoveX(10, 1).SetEase(Ease.Linear);
        Frames(2);
        var x = _node.LocalPosition.X;
        var rotation = _node.LocalRotation;

        // The move, the scale and the sequence make three. The sequence has no target of its own
        // here; it is found through the part that turns the node.
        Assert.Equal(3, Tweens.Kill(_node));
        Frames(2);
        Assert.Equal(x, _node.LocalPosition.X);
        Assert.Equal(rotation, _node.LocalRotation);
        Assert.Empty(completed);
        Assert.False(Tweens.IsTweening(_node));
        // The other node's tween went on through all four frames: 0.4 s of a linear move to 10.
        Assert.Equal(4, other.LocalPosition.X, 3);

        // Completing puts the value on its target before the tween ends; a plain kill, as above,
        // leaves it where it was.
        other.DOKill(complete: true);
        Assert.Equal(10, other.LocalPosition.X, 3);
        Assert.False(untouched.IsActive);
    }

    [Fact]
    public void A_tween_of_a_destroyed_node_dies_silently_and_callback_faults_are_logged()
    {
        using var capture = new LogCapture();
        var called = false;
        _node.DOLocalMoveX(10, 0.2f).OnComplete(() => called = true);
        var image = _world.CreateNode("image").AddComponent<Image>();
        // Throws on both frames of the 0.2 s fade, hence two logged errors, and the fade still has
        // to reach 0.
        image.DOFade(0, 0.2f).SetEase(Ease.Linear).OnUpdate(() => throw new InvalidOperationException("bad update"));
        Frames(1);
        _world.DestroyImmediate(_node);
        Frames(3);
        Assert.False(called);
        Assert.Equal(0, image.Color.A, 3);
        Assert.Equal(2, capture.At(LogLevel.Error).Count(e => e.Contains("bad update")));
        // Neither the tween of the destroyed node nor the faulting one may linger in the system.
        Assert.Equal(0, _world.GetSystem<TweenSystem>().Count);
    }
}
