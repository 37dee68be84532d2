using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

/// <summary>A battle left in the middle of its turn leaves nothing running and nothing behind.</summary>
public class BattleLeaveTests
{
    [Fact]
    public void A_battle_left_mid_cascade_stops_its_turn_chain_and_a_second_battle_starts_clean()
    {
        using var f = BoardFixture.ForStage(5, 4, autoplay: true);
        var first = f.Board;
        // Play until a move is being resolved: the fill and the cascade are scheduled.
        for (var i = 0; i < 6000 && f.Controller.turnStage != TurnStageType.ElementEliminate_Fall_Filling; i++) f.Step();
        Assert.Equal(TurnStageType.ElementEliminate_Fall_Filling, f.Controller.turnStage);
        Assert.NotEmpty(f.Root.TaskManager.taskTimeLst);

        SceneManager.Of(f.World).LoadScene(MainMenuScene.Index);
        Assert.Empty(f.Root.TaskManager.taskTimeLst);
        var stats = (first.Stats.EliminateTurns, first.ElementList.Count);
        f.Advance(5);
        Assert.Equal(stats, (first.Stats.EliminateTurns, first.ElementList.Count));

        Assert.True(DirectBattle.EnterStage(f.World, 5));
        f.Step();
        Assert.NotSame(first, EliminateManager.Current);
        Assert.Equal(5, f.Root.elementManager.BoardElementIDToElementInfoIDList.Count);
    }
}
