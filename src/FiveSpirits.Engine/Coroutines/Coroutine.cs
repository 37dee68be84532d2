using System.Collections;

namespace FiveSpirits.Engine;

/// <summary>
/// A running coroutine of a component. Yield it from another coroutine to wait for it, or
/// pass it to <see cref="Component.StopCoroutine(Coroutine?)"/>.
/// </summary>
public sealed class Coroutine
{
    // Nested iterators run on the same coroutine: the innermost is on top.
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
        _stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>The iterator it was started with.</summary>
    public IEnumerator Routine { get; }

    /// <summary>True once it ran to its end, threw, or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Stack<IEnumerator> Stack => _stack;

    internal bool Running { get; set; }

    internal WaitKind Wait { get; set; }

    /// <summary>The frame of the last yield; most waits resume only in a later frame.</summary>
    internal int YieldFrame { get; set; }

    /// <summary>Game or wall time to resume at; the frame for an end-of-frame wait.</summary>
    internal double ResumeAt { get; set; }

    internal CustomYieldInstruction? Condition { get; set; }

    internal Coroutine? Awaited { get; set; }

    internal List<Coroutine>? Waiters { get; set; }

    internal void MarkDone()
    {
        IsDone = true;
        if (!Running) ReleaseIterators(); // an iterator cannot be disposed from inside its own step
    }

    /// <summary>Runs the pending finally blocks of a stopped coroutine.</summary>
    internal void ReleaseIterators()
    {
        while (_stack.Count > 0)
        {
            if (_stack.Pop() is not IDisposable d) continue;
            try
            {
                d.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, "stopping a coroutine of " + Owner.GetType().Name + " failed");
            }
        }
    }
}
