using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

/// <summary>A battle left in the middle of a move leaves nothing running and nothing behind.</summary>
public class BattleLeaveTests
{
    [Fact]
    public void Leaving_mid_cascade_stops_the_fill_with_the_scene_and_no_piece_is_made_under_the_old_board()
    {
        using var f = BoardFixture.ForStage(5, 4, autoplay: true);
        var first = f.Board;
        for (var i = 0; i < 6000 && f.Controller.turnStage != TurnStageType.ElementEliminate_Fall_Filling; i++) f.Step();
        Assert.Equal(TurnStageType.ElementEliminate_Fall_Filling, f.Controller.turnStage);

        // The way the result panel goes back: the menu's scene loads, and the battle screen's exit runs 0.1 s later.
        f.Root.StartCoroutine(PanelSceneChange.LoadSceneThenSwap(MainMenuScene.Index, ConstString.MainGamePanelName, ConstString.MainMenuPanelName));
        for (var i = 0; i < 600 && f.World.ActiveSceneName != MainMenuScene.SceneName; i++) f.Step();
        Assert.Empty(f.Root.TaskManager.taskTimeLst);
        var stats = (first.Stats.EliminateTurns, first.ElementList.Count);
        f.Advance(3);

        Assert.Equal(stats, (first.Stats.EliminateTurns, first.ElementList.Count));
        Assert.Empty(f.World.DetachedComponents());
        Assert.Null(f.Root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName));
    }
}
