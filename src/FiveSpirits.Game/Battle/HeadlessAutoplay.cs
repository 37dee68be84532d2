using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Runs a battle on a manual clock as fast as it can go: each frame the clock jumps straight
/// to the next due task (at least a millisecond, at most the longest frame the game allows).
/// </summary>
public static class HeadlessAutoplay
{
    private const double MinStep = 0.001;
    private const double MaxStep = 0.25;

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
        clock.Advance(NextStep(clock));
        world.Step();
    }

    public static bool IsOver(EliminateManager board) =>
        board.IsBattleOver || board.GameController.GetComponent<AutoPlayer>() is { GaveUp: true };

    /// <summary>Player turns finished: the current one counts once the player can no longer act in it.</summary>
    public static int Played(EliminateManager board) =>
        board.GameController.turnStage == TurnStageType.PlayerCanHandle ? board.playerManager.TurnCount - 1 : board.playerManager.TurnCount;

    private static double NextStep(ManualClock clock)
    {
        var tasks = GameManager.Instance?.TaskManager.taskTimeLst;
        if (tasks is null || tasks.Count == 0) return MinStep;
        var next = double.MaxValue;
        foreach (var t in tasks) next = Math.Min(next, t.destTime);
        return Math.Clamp(next - clock.Now, MinStep, MaxStep);
    }
}
