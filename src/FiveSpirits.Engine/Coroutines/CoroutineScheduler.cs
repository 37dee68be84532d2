using System.Collections;

namespace FiveSpirits.Engine;

/// <summary>
/// Runs every component's coroutines after the components' Update; a partner system resumes
/// the end-of-frame waits. Coroutines die with their component or when its node goes inactive.
/// </summary>
public sealed class CoroutineScheduler : IFrameSystem
{
    // Float frame deltas summed into game time can fall a hair short of an exact wait.
    private const double TimeTolerance = 1e-5;

    private readonly List<Coroutine> _running = [];
    private readonly List<Coroutine> _snapshot = [];
    private World? _world;
    private int _endOfFramePassFrame = -1;
    private bool _inPass;
    // Made once: a method group or capturing lambda passed each frame would allocate a delegate each time.
    private readonly Func<Coroutine, bool> _isReady;
    private readonly Func<Coroutine, bool> _isEndOfFrameDue;

    public CoroutineScheduler()
    {
        _isReady = IsReady;
        _isEndOfFrameDue = c => c.Wait == WaitKind.EndOfFrame && Time.FrameCount >= c.ResumeAt;
    }

    public FramePhase Phase => FramePhase.Update;

    /// <summary>How many coroutines are alive (tests and diagnostics).</summary>
    public int Count => _running.Count(c => !c.IsDone);

    public static CoroutineScheduler Of(World world)
    {
        var scheduler = world.GetSystem<CoroutineScheduler>();
        if (scheduler._world is null)
        {
            scheduler._world = world;
            world.GetSystem<EndOfFrameCoroutines>();
        }
        return scheduler;
    }

    private World World => _world ?? World.Current;

    private GameTime Time => World.Time;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy)
        {
            Log.Error("Coroutine couldn't be started because the node '" + owner.Node.Name + "' is inactive");
            coroutine.MarkDone();
            return coroutine;
        }
        _running.Add(coroutine);
        owner.CoroutineList.Add(coroutine);
        Resume(coroutine); // up to the first yield, at once
        return coroutine;
    }

    internal void Stop(Coroutine coroutine)
    {
        if (coroutine.IsDone) return;
        coroutine.MarkDone();
        coroutine.Owner.CoroutineList.Remove(coroutine);
        WakeWaiters(coroutine);
    }

    internal void StopAll(Component owner)
    {
        if (owner.CoroutineList.Count == 0) return;
        foreach (var c in owner.CoroutineList.ToArray()) Stop(c);
    }

    public void Tick(World world)
    {
        _world ??= world;
        RunPass(_isReady);
    }

    internal void RunEndOfFrame()
    {
        _endOfFramePassFrame = Time.FrameCount;
        RunPass(_isEndOfFrameDue);
    }

    public void OnComponentDestroyed(Component component) => StopAll(component);

    /// <summary>
    /// The earliest game time a timed wait resumes at, or null when none waits on game time. Waits
    /// that poll every frame are left out: they can only go on once something timed has happened.
    /// </summary>
    public double? NextGameTimeWake()
    {
        double? next = null;
        foreach (var c in _running)
            if (!c.IsDone && c.Wait == WaitKind.GameTime && (next is null || c.ResumeAt < next)) next = c.ResumeAt;
        return next;
    }

    private void RunPass(Func<Coroutine, bool> ready)
    {
        _inPass = true;
        try
        {
            _snapshot.Clear();
            _snapshot.AddRange(_running);
            foreach (var c in _snapshot)
            {
                if (c.IsDone || c.Running) continue;
                if (c.Owner.IsDestroyed || !c.Owner.Node.ActiveInHierarchy) Stop(c);
                else if (ready(c)) Resume(c);
            }
            _snapshot.Clear();
            _running.RemoveAll(static c => c.IsDone);
        }
        finally
        {
            _inPass = false;
        }
    }

    private bool IsReady(Coroutine c)
    {
        var laterFrame = Time.FrameCount > c.YieldFrame;
        return c.Wait switch
        {
            WaitKind.NextFrame => laterFrame,
            WaitKind.GameTime => laterFrame && Time.Time >= c.ResumeAt - TimeTolerance,
            WaitKind.RealTime => laterFrame && Time.RealtimeSinceStartup >= c.ResumeAt - TimeTolerance,
            WaitKind.Condition => laterFrame && ConditionMet(c),
            WaitKind.Coroutine => c.Awaited!.IsDone,
            _ => false,
        };
    }

    private bool ConditionMet(Coroutine c)
    {
        try
        {
            return !c.Condition!.KeepWaiting;
        }
        catch (Exception e)
        {
            Fail(c, e);
            return false;
        }
    }

    /// <summary>Steps the coroutine until it yields something to wait for, ends or throws.</summary>
    private void Resume(Coroutine c)
    {
        c.Running = true;
        try
        {
            while (!c.IsDone)
            {
                var top = c.Stack.Peek();
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    Fail(c, e);
                    return;
                }
                if (c.IsDone) return; // stopped from inside its own step
                if (!moved)
                {
                    c.Stack.Pop();
                    if (c.Stack.Count == 0) Finish(c);
                    continue;
                }
                if (Suspend(c, top.Current)) return;
            }
        }
        finally
        {
            c.Running = false;
            if (c.IsDone) c.ReleaseIterators();
        }
    }

    /// <summary>Records what the yielded value waits for; false when the coroutine goes straight on.</summary>
    private bool Suspend(Coroutine c, object? yielded)
    {
        c.YieldFrame = Time.FrameCount;
        c.Condition = null;
        c.Awaited = null;
        switch (yielded)
        {
            case IEnumerator nested:
                c.Stack.Push(nested);
                return false;
            case Coroutine other when other.IsDone:
                return false;
            case Coroutine other when other == c:
                Log.Error("A coroutine of " + c.Owner.GetType().Name + " waits for itself; it is stopped");
                Stop(c);
                return true;
            case Coroutine other:
                c.Wait = WaitKind.Coroutine;
                c.Awaited = other;
                (other.Waiters ??= []).Add(c);
                return true;
            case WaitForSeconds w:
                c.Wait = WaitKind.GameTime;
                c.ResumeAt = Time.Time + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                c.Wait = WaitKind.RealTime;
                c.ResumeAt = Time.RealtimeSinceStartup + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                c.Wait = WaitKind.EndOfFrame;
                var thisFrameStillEnds = World.InFrame && _endOfFramePassFrame != Time.FrameCount;
                c.ResumeAt = thisFrameStillEnds ? Time.FrameCount : Time.FrameCount + 1;
                return true;
            case CustomYieldInstruction condition:
                c.Wait = WaitKind.Condition;
                c.Condition = condition;
                return true;
            default:
                c.Wait = WaitKind.NextFrame; // null, or any other value
                return true;
        }
    }

    private void Finish(Coroutine c)
    {
        c.MarkDone();
        c.Owner.CoroutineList.Remove(c);
        WakeWaiters(c);
    }

    private void Fail(Coroutine c, Exception e)
    {
        Log.Exception(e, "coroutine of " + c.Owner.GetType().Name + " on " + c.Owner.Node.Name + " failed");
        Finish(c);
    }

    /// <summary>Coroutines waiting on this one go on in the same pass; outside a pass, at the next.</summary>
    private void WakeWaiters(Coroutine c)
    {
        var waiters = c.Waiters;
        if (waiters is null) return;
        c.Waiters = null;
        if (!_inPass) return;
        foreach (var w in waiters)
            if (!w.IsDone && !w.Running && w.Awaited == c && w.Owner.Node.ActiveInHierarchy) Resume(w);
    }
}
