/*
 * Pins down in which frame a coroutine resumes for each kind of wait, and what ends one early. The
 * constructor steps the world once, so routines started straight from a test body log frame 1;
 * Frames then advances the manual clock and steps the world, one frame at a time. Routines write
 * entries of the form name@frame into a log, so the expected lists check both the order and the
 * exact frame.
 */
using System.Collections;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class CoroutineTests
{
    private sealed class Host : Component
    {
        public List<string> Log { get; } = [];
    }

    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly Host _host;

    public CoroutineTests()
    {
        _world = new World(_clock);
        _host = _world.CreateNode("host").AddComponent<Host>();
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
    /// Yields the very same wait object each time, so a wait given here must start afresh at each
    /// yield. The iterator ends only on the resume after its last yield, one frame past the last
    /// entry when wait is null.
    /// </summary>
    private IEnumerator Record(object? wait, int steps = 3)
    {
        for (var i = 0; i < steps; i++)
        {
            _host.Log.Add("step" + i + "@" + _world.Time.FrameCount);
            yield return wait;
        }
    }

    [Fact]
    public void First_step_runs_inside_start_then_once_per_frame_on_null()
    {
        _host.StartCoroutine(Record(null));
        Assert.Equal(["step0@1"], _host.Log);
        Frames(3);
        Assert.Equal(["step0@1", "step1@2", "step2@3"], _host.Log);
    }

    private sealed class StartsInUpdate : Component
    {
        public Func<IEnumerator>? Routine { get; set; }

        protected override void Update()
        {
            if (Routine is not { } routine) return;
            Routine = null;
            StartCoroutine(routine());
        }
    }

    [Fact]
    public void A_coroutine_started_in_Update_resumes_from_null_in_the_next_frame_not_the_same_one()
    {
        var starter = _world.CreateNode("starter").AddComponent<StartsInUpdate>();
        Frames(1); // frame 2: its Start
        starter.Routine = () => Record(null);
        Frames(3);
        Assert.Equal(["step0@3", "step1@4", "step2@5"], _host.Log);
    }

    /// <summary>
    /// A wait is counted from the frame of the resume, not from when the last one was due: at 0.1 s
    /// frames a 0.25 s wait started at 0 ends at 0.3 (frame 4) and the next at 0.6 (frame 7), where
    /// counting from 0.25 would give 0.5 and frame 6.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1, 0.3, new[] { 1, 4, 7 })]  // game time: 0.3 s at 0.1 s frames
    [InlineData(false, 0.25, 0.2, new[] { 1, 2, 3 })]  // a long frame resumes once, no catch-up
    [InlineData(true, 0.1, 0.25, new[] { 1, 4, 7 })]  // wall time
    public void Seconds_waits_resume_on_the_first_frame_past_the_wait(bool realtime, double dt, float seconds, int[] frames)
    {
        object wait = realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        _host.StartCoroutine(Record(wait));
        Frames(8, dt);
        Assert.Equal(frames.Select((f, i) => "step" + i + "@" + f), _host.Log);
    }

    /// <summary>
    /// Two frames of 1.0 s give 0.25 s of game time each, so the 0.5 s wait ends in frame 3, while
    /// the 0.9 s wall-clock wait is already over in frame 2.
    /// </summary>
    [Fact]
    public void Game_time_waits_follow_the_capped_delta_and_realtime_does_not()
    {
        _host.StartCoroutine(Record(new WaitForSeconds(0.5f), 2));
        var other = _world.CreateNode("other").AddComponent<Host>();
        other.StartCoroutine(RealtimeOnce(other));
        Frames(1, 1.0); // delta capped at 0.25 s
        Assert.Equal(["step0@1"], _host.Log);
        Assert.Equal(["real@2"], other.Log);
        Frames(1, 1.0);
        Assert.Equal(["step0@1", "step1@3"], _host.Log);

        IEnumerator RealtimeOnce(Host h)
        {
            yield return new WaitForSecondsRealtime(0.9f);
            h.Log.Add("real@" + _world.Time.FrameCount);
        }
    }

    private sealed class EndOfFrameProbe : Component
    {
        public List<string> Log { get; } = [];

        protected override void Update()
        {
            if (World.Time.FrameCount != 3) return;
            StartCoroutine(Run());
        }

        protected override void LateUpdate() => Log.Add("late@" + World.Time.FrameCount);

        private IEnumerator Run()
        {
            Log.Add("start@" + World.Time.FrameCount);
            yield return new WaitForEndOfFrame();
            Log.Add("end@" + World.Time.FrameCount);
            // Yielded while frame 3 is already at its end, so this must wait for the end of frame
            // 4 rather than resume at once.
            yield return new WaitForEndOfFrame();
            Log.Add("end@" + World.Time.FrameCount);
        }
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_of_the_same_frame_then_of_the_next()
    {
        var probe = _world.CreateNode("probe").AddComponent<EndOfFrameProbe>();
        Frames(3);
        Assert.Equal(["late@2", "start@3", "late@3", "end@3", "late@4", "end@4"], probe.Log);
    }

    [Fact]
    public void WaitUntil_WaitWhile_and_nested_routines_chain()
    {
        var flag = false;
        // Outer is held by the flag in frame 3 and again in frames 5 and 6. The lambdas read the
        // captured variable itself, so changing flag between frames is what lets it go on.
        _host.StartCoroutine(Outer());
        Frames(2);
        Assert.Equal(["inner@1", "inner-done@2"], _host.Log);
        flag = true;
        Frames(1);
        Assert.Equal(["inner@1", "inner-done@2", "until@4"], _host.Log);
        Frames(2);
        flag = false;
        Frames(2);
        Assert.Equal(["inner@1", "inner-done@2", "until@4", "while@7", "child@7", "after-child@8"], _host.Log);

        IEnumerator Outer()
        {
            yield return Inner();
            yield return new WaitUntil(() => flag);
            _host.Log.Add("until@" + _world.Time.FrameCount);
            yield return new WaitWhile(() => flag);
            _host.Log.Add("while@" + _world.Time.FrameCount);
            // Here the wait is on the handle of a started coroutine, while Inner above is yielded
            // as a bare iterator. Child ends in frame 8 and Outer goes on in that same frame.
            yield return _host.StartCoroutine(Child());
            _host.Log.Add("after-child@" + _world.Time.FrameCount);
        }

        IEnumerator Inner()
        {
            _host.Log.Add("inner@" + _world.Time.FrameCount);
            yield return null;
            _host.Log.Add("inner-done@" + _world.Time.FrameCount);
        }

        IEnumerator Child()
        {
            _host.Log.Add("child@" + _world.Time.FrameCount);
            yield return null;
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("inactive")]
    [InlineData("stop")]
    [InlineData("stopAll")]
    public void Coroutines_end_with_their_component_node_or_a_stop(string how)
    {
        // Ten steps are more than the seven frames this test reaches, so the routine cannot be
        // done merely because it ran out.
        var handle = _host.StartCoroutine(Record(null, 10));
        Frames(1);
        switch (how)
        {
            case "destroy": _world.DestroyImmediate(_host.Node); break;
            case "inactive": _host.Node.SetActive(false); break;
            case "stop": _host.StopCoroutine(handle); break;
            default: _host.StopAllCoroutines(); break;
        }
        Frames(3);
        // Waking the node must not revive the routine; the two frames after it would show a step2.
        if (how == "inactive") _host.Node.SetActive(true);
        Frames(2);
        Assert.Equal(["step0@1", "step1@2"], _host.Log);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Disabling_the_component_alone_does_not_stop_its_coroutines()
    {
        _host.StartCoroutine(Record(null));
        _host.Enabled = false;
        Frames(2);
        Assert.Equal(3, _host.Log.Count);
    }

    [Fact]
    public void An_exception_ends_only_that_coroutine_and_is_logged()
    {
        using var capture = new LogCapture();
        _host.StartCoroutine(Faulty());
        _host.StartCoroutine(Record(null));
        Frames(2);
        Assert.Equal(["step0@1", "step1@2", "step2@3"], _host.Log);
        var error = Assert.Single(capture.At(LogLevel.Error));
        Assert.Contains("boom", error);

        IEnumerator Faulty()
        {
            // Puts the throw into frame 2, inside the world's step and not inside StartCoroutine;
            // Record still logs in frames 2 and 3.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Starting_on_an_inactive_node_logs_and_runs_nothing()
    {
        using var capture = new LogCapture();
        _host.Node.SetActive(false);
        var handle = _host.StartCoroutine(Record(null));
        Assert.True(handle.IsDone);
        Assert.Empty(_host.Log);
        Assert.Contains("host", Assert.Single(capture.At(LogLevel.Error)));
    }
}
