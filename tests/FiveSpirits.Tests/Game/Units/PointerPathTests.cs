/*
 * Checks that a second tap clears a selection, that a drag moves a piece to the next cell and that
 * a covered piece refuses a tap, with turnStage set to PlayerCanHandle by hand before the pointer
 * is used.
 */
using System.Numerics;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Units;

/// <summary>Drawn boards take presses through the same pointer path as the window: screen point, event system, piece.</summary>
public class PointerPathTests
{
    [Fact]
    public void A_drawn_board_takes_taps_and_drags_through_the_pointer_even_once_the_start_up_canvases_have_moved()
    {
        using var f = new BoardFixture(1, "4 5 4", "5 4 5", "4 5 4");
        f.Advance(3);
        f.Controller.turnStage = TurnStageType.PlayerCanHandle;
        f.Tap(1, 1);
        Assert.True(f.Input.IsSelectBall);
        f.Tap(1, 1);
        Assert.False(f.Input.IsSelectBall);
        // Held before the drag, since At(0, 0) looks up by cell; the assertion follows this same
        // piece to its new place.
        var a = f.At(0, 0);
        f.Drag(0, 0, 1, 0);
        Assert.Equal(new Vector2(1, 0), a.Pos);
    }

    [Fact]
    public void A_piece_under_a_unit_cannot_be_picked_up()
    {
        using var f = new BoardFixture(1, "4 5 4", "5 4 5", "4 5 4");
        f.PutUnit(BoardFixture.Row(), 1, 1);
        // Brings each piece's OverUnit in line with the unit just placed, before the tap is tried.
        f.Board.CalcUnitIsOverElement();
        f.Controller.turnStage = TurnStageType.PlayerCanHandle;
        f.Tap(1, 1);
        Assert.False(f.Input.IsSelectBall);
        Assert.Same(f.Root.unitManager.UnitList[0], f.At(1, 1).OverUnit);
    }
}
