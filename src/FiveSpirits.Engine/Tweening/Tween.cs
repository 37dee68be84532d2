namespace FiveSpirits.Engine;

/// <summary>
/// A value animated over game time: a delay, then cycles of <see cref="Duration"/> seconds
/// (restarting or back and forth), with callbacks. Configure it with the fluent setters of
/// <see cref="TweenSettings"/>; a tween inside a <see cref="Sequence"/> is played by it.
/// </summary>
public abstract class Tween
{
    // Frame deltas summed as floats can land a hair short of the end of a cycle.
    private const float EndTolerance = 1e-5f;

    private double _elapsed;
    private int _cycle;
    private bool _started;
    private bool _completeFired;
    private bool _killed;

    public Node? Target { get; internal set; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of cycles; -1 plays for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    public bool IsPaused { get; internal set; }

    /// <summary>False once the tween was killed or finished, or its target was destroyed.</summary>
    public bool IsActive => Parent?.IsActive ?? !_killed;

    public bool IsComplete => _completeFired;

    /// <summary>Seconds from the start to the end of the last cycle; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal Sequence? Parent { get; set; }

    /// <summary>The frame it was made in; it starts moving on the next one.</summary>
    internal int CreatedFrame { get; set; } = -1;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Stops the tween where it is, or first jumps it to its end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed || Parent is not null) return; // a sequence owns its parts
        if (complete) Complete();
        KillSilently();
        Fire(KillCallback, "OnKill");
    }

    /// <summary>Jumps to the end state and runs OnComplete; an endless tween ends where its cycle ends.</summary>
    public void Complete()
    {
        if (_killed || _completeFired || Parent is not null) return;
        if (Loops < 0)
        {
            _started = true;
            Evaluate(Duration);
            _completeFired = true;
            Fire(CompleteCallback, "OnComplete");
        }
        else
        {
            Goto(FullDuration);
        }
        _killed = true;
    }

    /// <summary>Ends without any callback: the target died.</summary>
    internal void KillSilently() => _killed = true;

    internal bool Killed => _killed;

    internal void Advance(float deltaTime)
    {
        if (_killed || IsPaused) return;
        _elapsed += deltaTime;
        Goto((float)_elapsed);
        if (!_completeFired) return;
        _killed = true;
        Fire(KillCallback, "OnKill");
    }

    /// <summary>Puts the tween at this time from its start (delay included), firing what it passes.</summary>
    internal void Goto(float time)
    {
        var t = time - Delay;
        if (t < 0)
        {
            if (!_started) return;
            t = 0;
        }
        if (!_started)
        {
            _started = true;
            Fire(StartCallback, "OnStart");
        }

        var finished = Loops >= 0 && t >= Duration * Loops - EndTolerance;
        var cycle = finished ? Loops - 1 : Duration > 0 ? (int)(t / Duration) : 0;
        var position = finished ? Duration : t - cycle * Duration;

        while (_cycle < cycle)
        {
            EvaluateCycle(_cycle, Duration);
            Fire(StepCompleteCallback, "OnStepComplete");
            _cycle++;
            if (LoopType == LoopType.Restart) Rewind();
        }
        while (_cycle > cycle)
        {
            EvaluateCycle(_cycle, 0);
            _cycle--;
        }
        EvaluateCycle(cycle, position);
        Fire(UpdateCallback, "OnUpdate");

        if (!finished)
        {
            _completeFired = false; // a sequence moved it back
            return;
        }
        if (_completeFired) return;
        _completeFired = true;
        Fire(StepCompleteCallback, "OnStepComplete");
        Fire(CompleteCallback, "OnComplete");
    }

    private void EvaluateCycle(int cycle, float position)
    {
        var backward = LoopType == LoopType.Yoyo && cycle % 2 == 1;
        Evaluate(backward ? Duration - position : position);
    }

    /// <summary>Applies the state at this time within one cycle (0..Duration, forward).</summary>
    protected abstract void Evaluate(float time);

    /// <summary>Called when a restarting loop jumps back to its beginning.</summary>
    protected virtual void Rewind() { }

    /// <summary>Whether this tween animates the node (a sequence asks its parts).</summary>
    internal virtual bool Animates(Node node) => Target == node;

    /// <summary>A callback fault is logged; the frame and the tween go on.</summary>
    internal static void Fire(Action? callback, string what)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween " + what + " callback failed");
        }
    }
}
