using System.Diagnostics;
using System.Globalization;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>
/// Board figures (Stopwatch harness, Release build): a full match pass on a full 8 x 8 board,
/// one swap-to-settle cycle on the manual clock, and player turns per second of headless autoplay.
/// </summary>
public static class BoardBench
{
    public static int Run()
    {
        var pass = MatchPass();
        var cycle = SwapCycle();
        // The machine is shared: the median of three runs.
        // Battles now end, so turns per second are counted over whole battles, as the units' figures are.
        var turns = new[] { UnitBench.AutoplayTurns(), UnitBench.AutoplayTurns(), UnitBench.AutoplayTurns() }.Order().ElementAt(1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT board pass_us={pass:0.00} cycle_us={cycle:0.0} turns_per_s={turns:0}"));
        return 0;
    }

    /// <summary>Microseconds per full pass over a settled (match-free) 8 x 8 board.</summary>
    private static double MatchPass()
    {
        var (_, _, controller) = UnitBench.Boot(5, 1, autoplay: true);
        var board = controller.eliminateManager;
        const int n = 200_000;
        for (var i = 0; i < 10_000; i++) board.CheckCanEliminate();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < n; i++) board.CheckCanEliminate();
        return watch.Elapsed.TotalMicroseconds / n;
    }

    /// <summary>Microseconds of wall time per move, from the swap to the next player turn, on the manual clock.</summary>
    private static double SwapCycle()
    {
        var (world, clock, controller) = UnitBench.Boot(5, 2, autoplay: true);
        world.Destroy(controller.Node.GetComponent<AutoPlayer>()!);
        var board = controller.eliminateManager;
        // The board alone: no waves, no units, so the battle never ends while the moves are counted.
        var root = GameManager.Instance!;
        root.stageManager.StageCreateUnitSystem = null;
        foreach (var unit in root.unitManager.UnitList.ToArray()) unit.DestroyUnit();
        while (board.GameController.turnStage != TurnStageType.PlayerCanHandle)
        {
            clock.Advance(1.0 / 60);
            world.Step();
        }
        const int cycles = 2_000;
        var watch = new Stopwatch();
        for (var i = 0; i < cycles; i++)
        {
            if (MoveChooser.Best(board) is not { } move) board.ResetBoardElement();
            else
            {
                watch.Start();
                board.ClickElementSystem.ClickBall(move.A);
                board.ClickElementSystem.EndDrag();
                board.ClickElementSystem.ClickBall(move.B);
                var turn = board.playerManager.TurnCount;
                while (board.playerManager.TurnCount == turn || board.GameController.turnStage != TurnStageType.PlayerCanHandle)
                    HeadlessAutoplay.StepOnce(world, clock);
                watch.Stop();
                if (board.ClickElementSystem.IsSwapping || board.GameController.turnStage != TurnStageType.PlayerCanHandle)
                    throw new InvalidOperationException("the move did not settle into a new player turn");
            }
        }
        return watch.Elapsed.TotalMicroseconds / cycles;
    }
}
