using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Flow;

/// <summary>The first battle opens with the help while stage 1's forced guide comes up under it.</summary>
public sealed class GuideAndHelpTests
{
    [Fact]
    public void A_guide_that_comes_up_under_the_open_help_waits_until_the_help_is_closed_by_its_button()
    {
        using var flow = new FlowGame();
        var help = flow.ToFirstBattleHelp();
        // The reader takes their time: the opening ends and the first guide is due.
        flow.Run(5);
        var guide = flow.Ui.GOGuidePanel!;
        Assert.Equal(1, guide.ShownGuide);

        flow.Click(flow.Control(help.Node, "Btn_Close"));
        flow.Run(0.2);

        Assert.False(help.IsShown);
        Assert.True(guide.IsShowingForcedGuide);
        var (a, b) = guide.GuidedSwap!.Value;
        var board = EliminateManager.Current!;
        flow.ClickAt(Camera.Main!.WorldToScreen(a.Node.Position));
        flow.ClickAt(Camera.Main!.WorldToScreen(b.Node.Position));
        flow.Run(0.5);
        Assert.NotEqual(TurnStageType.PlayerCanHandle, board.GameController.turnStage);
    }
}
