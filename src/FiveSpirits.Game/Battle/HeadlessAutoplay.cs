using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Runs a battle on a manual clock as fast as it can go: each frame the clock jumps straight
/// to the next due thing (at least a millisecond, at most a few seconds). Since nothing is due in
/// between, a long frame skips nothing; the game's frame limit is raised to match.
/// </summary>
public static class HeadlessAutoplay
{
    private const double MinStep = 0.001;
    private const double MaxStep = 5;

    /// <summary>Frames until <paramref name="turns"/> player turns are done, the battle ends, or <paramref name="maxGameSeconds"/> pass.</summary>
    public static void RunTurns(World world, ManualClock clock, int turns, double maxGameSeconds = 100_000, Action? afterFrame = null)
    {
        var end = clock.Now + maxGameSeconds;
        while (!world.Screen.QuitRequested && clock.Now < end)
        {
            if (EliminateManager.Current is { } board && (Played(board) >= turns || IsOver(board))) return;
            StepOnce(world, clock);
            afterFrame?.Invoke();
        }
    }

    /// <summary>One frame, the clock moved on to the next due task.</summary>
    public static void StepOnce(World world, ManualClock clock)
    {
        world.Time.MaximumDeltaTime = (float)MaxStep;
        clock.Advance(NextStep(world));
        world.Step();
    }

    public static bool IsOver(EliminateManager board) =>
        board.IsBattleOver || board.GameController.GetComponent<AutoPlayer>() is { GaveUp: true };

    /// <summary>Player turns finished: the current one counts once the player can no longer act in it.</summary>
    public static int Played(EliminateManager board) =>
        board.GameController.turnStage == TurnStageType.PlayerCanHandle ? board.playerManager.TurnCount - 1 : board.playerManager.TurnCount;

    /// <summary>
    /// Clock seconds to the earliest due thing: a timed task (on the game-speed clock), a
    /// coroutine's timed wait or a component's delayed call (on game time), at the game speed.
    /// </summary>
    private static double NextStep(World world)
    {
        var time = world.Time;
        var wait = double.MaxValue; // game seconds
        if (GameManager.Instance?.TaskManager.taskTimeLst is { } tasks)
            foreach (var t in tasks) wait = Math.Min(wait, t.destTime - time.ScaledRealtime);
        if (world.FindSystem<CoroutineScheduler>()?.NextGameTimeWake() is { } wake) wait = Math.Min(wait, wake - time.Time);
        if (world.FindSystem<InvokeScheduler>()?.NextDue() is { } due) wait = Math.Min(wait, due - time.Time);
        if (wait == double.MaxValue) return MinStep;
        var scale = time.TimeScale > 0 ? time.TimeScale : 1;
        return Math.Clamp(wait / scale, MinStep, MaxStep);
    }
}
