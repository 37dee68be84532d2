using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The one scheduler of delayed callbacks. Every turn step and animation end of the game runs
/// inside <see cref="Update"/>, which the game root calls first thing every frame. Time is the
/// world clock's real time since start-up, run at the game speed (<see cref="GameTime.ScaledRealtime"/>):
/// a stalled frame does not delay a task, and a faster battle shortens every delay alike.
/// </summary>
public sealed partial class TaskManager
{
    private readonly GameTime _time;

    // Bumped by DeleteAllTask so a pass can tell its list was emptied under it.
    private int _generation;

    public TaskManager()
        : this(World.Current.Time)
    {
    }

    public TaskManager(GameTime time) => _time = time;

    public List<TimerTask> taskTimeLst { get; } = [];

    public List<TimerTask> tmpDelTimeLst { get; } = [];

    public double nowTime { get; private set; }

    /// <summary>Runs <paramref name="callback"/> at the first tick at least <paramref name="delay"/> seconds from now.</summary>
    public void AddTimeTask(Action callback, double delay, int id)
    {
        nowTime = ReadClock();
        taskTimeLst.Add(new TimerTask(id, callback, nowTime + delay, delay));
    }

    /// <summary>True while any task of this id is scheduled, including one marked for removal at the next tick.</summary>
    public bool CheckTaskExistByID(int id)
    {
        foreach (var task in taskTimeLst)
            if (task.tid == id) return true;
        return false;
    }

    /// <summary>Marks the tasks of this id present now; they go at the next tick, later additions stay.</summary>
    public void DeleteTimeTaskByID(int id)
    {
        for (var i = taskTimeLst.Count - 1; i >= 0; i--)
            if (taskTimeLst[i].tid == id) tmpDelTimeLst.Add(taskTimeLst[i]);
    }

    public void DeleteAllTask()
    {
        taskTimeLst.Clear();
        tmpDelTimeLst.Clear();
        _generation++;
    }

    /// <summary>
    /// The tick: drop marked tasks, then run due tasks from the most recent to the oldest.
    /// Tasks added by a callback sit above the index being examined, so they wait for the next tick.
    /// </summary>
    public void Update()
    {
        nowTime = ReadClock();
        RemoveMarked();
        var generation = _generation;
        for (var i = taskTimeLst.Count - 1; i >= 0; i--)
        {
            var task = taskTimeLst[i];
            if (task.destTime > nowTime) continue;
            Run(task);
            if (generation != _generation) return; // emptied by the callback: nothing of this pass is left
            taskTimeLst.RemoveAt(i); // additions went to the end, so index i is still this task
        }
    }

    private void RemoveMarked()
    {
        for (var i = tmpDelTimeLst.Count - 1; i >= 0; i--)
        {
            var marked = tmpDelTimeLst[i];
            var at = taskTimeLst.FindIndex(t => ReferenceEquals(t, marked));
            if (at >= 0) taskTimeLst.RemoveAt(at);
            tmpDelTimeLst.RemoveAt(i);
        }
    }

    /// <summary>
    /// A failing callback is logged with its stack and its task is dropped like one that returned:
    /// kept, it would fail again every frame, and the rest of the pass still runs.
    /// </summary>
    private static void Run(TimerTask task)
    {
        try
        {
            task.callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "timed task " + task.tid + " failed");
        }
    }

    // The platform's real-time clock is a 32-bit float, widened.
    private double ReadClock() => (float)_time.ScaledRealtime;
}
