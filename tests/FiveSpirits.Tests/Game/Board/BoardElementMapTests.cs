/*
 * Checks how board ids 1 to 5 resolve to element records, that a piece holds the catalogue's own
 * record, and how the first map sizes and places its board. The lookups go through the fixture's
 * element manager, whose map is filled, read and emptied in that order.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class BoardElementMapTests
{
    [Fact]
    public void Board_ids_stand_for_221_to_225_and_the_map_empties_when_the_battle_is_left()
    {
        using var f = new BoardFixture(1, "1 2 3");
        var elements = f.Root.elementManager;
        // The pair (1, 999) must leave no trace: the second fill starts over, so id 1 resolves to
        // 221 again.
        elements.FillBoardElementMap([(1, 999)]);
        elements.FillBoardElementMap([]);
        // Leaving the main menu twice builds the map afresh: the five fixed pairs, once.
        Assert.Equal(5, elements.BoardElementIDToElementInfoIDList.Count);
        for (var id = 1; id <= 5; id++) Assert.Equal(220 + id, elements.GetElementInfoByBoardElementID(id)?.ID);
        Assert.Null(elements.GetElementInfoByBoardElementID(0));
        Assert.Null(elements.GetElementInfoByBoardElementID(6));
        elements.ExitBattleBoard();
        Assert.Empty(elements.BoardElementIDToElementInfoIDList);
        Assert.Null(elements.GetElementInfoByBoardElementID(1));
    }

    [Fact]
    public void Pieces_share_the_catalogue_record_of_their_element()
    {
        using var f = new BoardFixture(1, "1 2 3");
        // Column 1 holds a 2, hence 222; an equal copy of the record would fail here.
        Assert.Same(f.Root.elementManager.GetElementInfoByID(222), f.At(1, 0).ElementInfo);
    }

    [Fact]
    public void The_first_map_has_a_two_column_board_shifted_three_cells_right()
    {
        using var f = BoardFixture.ForStage(1, 5);
        Assert.Equal((2, 8), (f.Controller.XSize, f.Controller.YSize));
        // Origin and node position are taken away so that only the holder's own offset is left: 3
        // x 0.75 = 2.25.
        var shift = f.Controller.ElementHolder.Position.X - (BattleBoardSetup.BoardOrigin.X + f.Controller.Node.Position.X);
        Assert.Equal(3 * 0.75f, shift, 3);
        Assert.True(f.Controller.Node.Find("BGMaskHolder/Mask1")!.ActiveSelf);
    }
}
