/*
 * Pins down the rules of TaskManager, which runs callbacks after a delay and lets them be removed
 * by id. Tick drives it in the order clock, world, scheduler, and the callbacks write their names
 * into _ran, so a test can check both what ran and in which order. Removal by id only leaves a
 * mark that the next update applies before it runs due tasks, and several tests turn on that
 * delay.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Core;

public class TaskManagerTests
{
    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly TaskManager _tasks;
    private readonly List<string> _ran = [];

    public TaskManagerTests()
    {
        _world = new World(_clock);
        _tasks = new TaskManager(_world.Time);
    }

    private Action Note(string name) => () => _ran.Add(name);

    private void Tick(double seconds = 0)
    {
        // The world has to step between the other two calls, as it brings the time that the
        // scheduler reads up to date.
        _clock.Advance(seconds);
        _world.Step();
        _tasks.Update();
    }

    [Fact]
    public void Due_tasks_run_most_recent_first_and_only_once_due()
    {
        // Tasks may share the id -1; it does not make one replace another.
        _tasks.AddTimeTask(Note("A"), 0.5, -1);
        _tasks.AddTimeTask(Note("B"), 0.5, -1);
        _tasks.AddTimeTask(Note("late"), 2, -1);

        Tick(0.25);
        Assert.Empty(_ran);
        // The total is now exactly 0.5 s, and a task counts as due when its time is reached, not
        // only once it has passed.
        Tick(0.25);
        Assert.Equal(["B", "A"], _ran);
        Tick(2);
        Tick(2);
        Assert.Equal(["B", "A", "late"], _ran);
        Assert.Empty(_tasks.taskTimeLst);
    }

    [Fact]
    public void Task_added_from_a_callback_waits_for_the_next_tick_even_with_no_delay()
    {
        _tasks.AddTimeTask(() =>
        {
            _ran.Add("outer");
            _tasks.AddTimeTask(Note("inner"), 0, -1);
        }, 0, -1);

        Tick();
        Assert.Equal(["outer"], _ran);
        Tick();
        Assert.Equal(["outer", "inner"], _ran);
    }

    [Fact]
    public void Delete_then_add_under_the_same_id_replaces_the_old_task()
    {
        _tasks.AddTimeTask(Note("old"), 0.5, 5);
        _tasks.DeleteTimeTaskByID(5);
        _tasks.AddTimeTask(Note("new"), 1.0, 5);

        Assert.True(_tasks.CheckTaskExistByID(5));
        // The old task would have been due at 0.5 s. The mark removes only that one and spares the
        // newer task with the same id.
        Tick(0.75);
        Assert.Empty(_ran);
        Assert.Single(_tasks.taskTimeLst);
        Tick(0.25);
        Assert.Equal(["new"], _ran);
        Assert.False(_tasks.CheckTaskExistByID(5));
    }

    [Fact]
    public void A_marked_task_still_counts_as_existing_until_the_next_tick()
    {
        _tasks.AddTimeTask(Note("x"), 10, 2);
        _tasks.DeleteTimeTaskByID(2);
        _tasks.DeleteTimeTaskByID(7); // no task of this id: nothing changes

        Assert.True(_tasks.CheckTaskExistByID(2));
        // The mark waits in tmpDelTimeLst while the task itself stays in the list.
        Assert.Single(_tasks.tmpDelTimeLst);
        Tick();
        Assert.False(_tasks.CheckTaskExistByID(2));
        Assert.Empty(_tasks.tmpDelTimeLst);
    }

    [Fact]
    public void Removal_asked_by_a_callback_in_the_same_tick_does_not_stop_a_due_older_task()
    {
        _tasks.AddTimeTask(Note("older"), 0, 3);
        // Newest first means that this callback runs before the older task. Its mark comes after
        // this tick's removals were applied, so the older task still runs.
        _tasks.AddTimeTask(() => _tasks.DeleteTimeTaskByID(3), 0, -1);

        Tick();
        Assert.Equal(["older"], _ran);
        Tick(); // the stale mark finds nothing
        Assert.Empty(_tasks.taskTimeLst);
        Assert.Empty(_tasks.tmpDelTimeLst);
    }

    [Fact]
    public void DeleteAllTask_from_a_callback_ends_the_pass_and_drops_earlier_marks()
    {
        _tasks.AddTimeTask(Note("oldest"), 0, 1);
        // The mark is set before the second task with id 1 is added, so it can only hit the first.
        _tasks.DeleteTimeTaskByID(1);
        _tasks.AddTimeTask(Note("spared"), 0, 1);
        _tasks.AddTimeTask(() =>
        {
            // This runs first, as the newest task. Clearing drops the spared task before its turn,
            // and the task added afterwards waits for the next tick.
            _tasks.DeleteAllTask();
            _tasks.AddTimeTask(Note("after clear"), 0, -1);
        }, 0, -1);

        Tick();
        Assert.Empty(_ran);
        Assert.Empty(_tasks.tmpDelTimeLst);
        Tick();
        Assert.Equal(["after clear"], _ran);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_stack_dropped_and_the_pass_goes_on()
    {
        using var log = new LogCapture();
        _tasks.AddTimeTask(Note("A"), 0, -1);
        _tasks.AddTimeTask(() => throw new InvalidOperationException("boom"), 0, 9);
        _tasks.AddTimeTask(Note("C"), 0, -1);

        Tick();
        // A second tick shows that the failed task is gone and not tried again, as only one error
        // is logged.
        Tick();

        Assert.Equal(["C", "A"], _ran);
        Assert.Empty(_tasks.taskTimeLst);
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("boom", error);
        // The throwing lambda's stack frame carries the name of this method, so finding it shows
        // that the stack trace was logged.
        Assert.Contains(nameof(A_throwing_callback_is_logged_with_its_stack_dropped_and_the_pass_goes_on), error);
    }

    [Fact]
    public void Time_is_the_world_clock_not_game_time()
    {
        // One long stall: game time is capped per frame, the scheduler's real time is not.
        _tasks.AddTimeTask(Note("due"), 5, -1);
        Tick(6);
        Assert.Equal(["due"], _ran);
        Assert.True(_world.Time.Time < 1);
    }
}
