using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class AutoPlayerTests
{
    [Fact]
    public void The_bot_hurts_the_unit_nearest_the_bottom_before_it_makes_a_longer_formation()
    {
        // Top: a row of five by (2,2) moving up. Bottom: a row of four by (2,1) moving down, next to the unit on (4,0).
        using var f = new BoardFixture(1, "2 2 5 2 2 4", "4 5 2 4 5 1", "5 4 3 5 4 5", "3 3 4 3 1 5");
        f.PutUnit(BoardFixture.Row(), 4, 0);
        var move = MoveChooser.Best(f.Board)!.Value;
        Assert.Equal(4, move.Size);
        Assert.Equal([new(2, 0), new(2, 1)], new[] { move.A.Pos, move.B.Pos }.OrderBy(p => p.Y));
    }

    [Fact]
    public void The_bot_plays_the_longest_formation_first()
    {
        // Moving (2,0) up into the gap of the 2s makes a row of five.
        using var f = new BoardFixture(1, "4 5 4 1 5", "2 2 1 2 2", "5 4 2 5 4");
        var move = MoveChooser.Best(f.Board)!.Value;
        Assert.Equal(5, move.Size);
        Assert.Equal(new(2, 0), move.A.Pos);
        Assert.Equal(new(2, 1), move.B.Pos);
    }

    [Fact]
    public void On_a_board_where_no_swap_can_ever_match_the_bot_gives_up_instead_of_hanging()
    {
        using var f = new BoardFixture(1, "1 2 3", "B # B");
        f.Controller.turnStage = TurnStageType.PlayerCanHandle;
        var bot = f.Controller.Node.AddComponent<AutoPlayer>();
        var frames = 0;
        HeadlessAutoplay.RunTurns(f.World, f.Clock, 5, maxGameSeconds: 30, afterFrame: () => frames++);
        Assert.True(bot.GaveUp);
        Assert.Equal(AutoPlayer.MaxFruitlessReshuffles, f.Board.Stats.Reshuffles);
        // The clock jumps over idle time, so the frames, not the seconds, tell that it stopped at once.
        Assert.True(frames < 20, "gave up after " + frames + " frames");
    }
}
