using System.Collections;

namespace FiveSpirits.Engine;

public abstract partial class Component
{
    private List<Coroutine>? _coroutines;

    internal List<Coroutine> CoroutineList => _coroutines ??= [];

    /// <summary>Runs the routine up to its first yield now, then once per frame as its yields allow.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => CoroutineScheduler.Of(World).Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is null || coroutine.Owner != this) return;
        CoroutineScheduler.Of(World).Stop(coroutine);
    }

    /// <summary>Stops the coroutine started with this very iterator.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        if (_coroutines is null) return;
        foreach (var c in _coroutines.ToArray())
            if (c.Routine == routine) StopCoroutine(c);
    }

    public void StopAllCoroutines()
    {
        if (_coroutines is { Count: > 0 }) CoroutineScheduler.Of(World).StopAll(this);
    }

    /// <summary>Calls the method once after this many seconds of game time.</summary>
    public void Invoke(Action method, float delay) => InvokeScheduler.Of(World).Schedule(this, method, delay, -1);

    /// <summary>Calls the method after the delay, then every <paramref name="rate"/> seconds until cancelled.</summary>
    public void InvokeRepeating(Action method, float delay, float rate) =>
        InvokeScheduler.Of(World).Schedule(this, method, delay, Math.Max(0, rate));

    public void CancelInvoke() => InvokeScheduler.Of(World).Cancel(this, null);

    /// <summary>Cancels the pending calls of the method with this name (use nameof).</summary>
    public void CancelInvoke(string methodName) => InvokeScheduler.Of(World).Cancel(this, methodName);

    public bool IsInvoking(string methodName) => InvokeScheduler.Of(World).IsInvoking(this, methodName);

    public bool IsInvoking() => InvokeScheduler.Of(World).IsInvoking(this, null);

    /// <summary>The node went inactive: its coroutines and pending calls end, as on destroy.</summary>
    internal void StopScheduledWork()
    {
        StopAllCoroutines();
        World.FindSystem<InvokeScheduler>()?.Cancel(this, null);
    }
}
