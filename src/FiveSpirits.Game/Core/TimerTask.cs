namespace FiveSpirits.Game;

/// <summary>One scheduled callback. Compared by identity: several tasks may share an id.</summary>
public sealed class TimerTask
{
    public TimerTask(int tid, Action callback, double destTime, double delay)
    {
        this.tid = tid;
        this.callback = callback;
        this.destTime = destTime;
        this.delay = delay;
    }

    public int tid { get; }

    public Action callback { get; }

    /// <summary>Clock value at or after which the task is due.</summary>
    public double destTime { get; }

    /// <summary>The delay asked for; kept for the record only.</summary>
    public double delay { get; }
}
