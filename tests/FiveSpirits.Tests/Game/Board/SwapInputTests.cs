/*
 * Exercises selecting, swapping and dragging pieces on small hand-written boards. Tests send
 * presses through the fixture's pointer, or call ClickBall and EndDrag on the input directly when
 * they need control over the moment between press and release. Time moves only through Advance, so
 * the delays before a match test, a swap-back or a drag can be stopped halfway. The second class
 * repeats the press on a full stage, with a UI image covering the board.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class SwapInputTests
{
    // Swapping (3,0) and (0,2) makes the bottom row 1 1 1 ...; any other tap pair here makes nothing.
    private static readonly string[] Rows = ["1 4 5 2", "5 2 4 5", "1 1 3 3"];

    /// <summary>
    /// With no rows given it falls back to Rows. The stage is set by hand because a press outside
    /// PlayerCanHandle selects nothing.
    /// </summary>
    private static BoardFixture PlayerTurn(params string[] rows)
    {
        var f = new BoardFixture(2, rows.Length == 0 ? Rows : rows);
        f.Controller.turnStage = TurnStageType.PlayerCanHandle;
        return f;
    }

    /// <summary>A tap on the piece's cell through the pointer, as the window feeds it.</summary>
    private static void Tap(BoardFixture f, Element piece) => f.Tap((int)piece.Pos.X, (int)piece.Pos.Y);

    [Fact]
    public void Tap_tap_across_the_board_swaps_and_hands_the_move_to_the_turn_loop()
    {
        var f = PlayerTurn();
        // Rows are written top first, so (0,2) is the 1 that starts the first string and (2,0) the
        // first 3 of the last. Exchanging them makes the bottom row 1 1 1 3.
        var a = f.At(0, 2);
        var c = f.At(2, 0);
        Tap(f, a);
        Tap(f, c);
        Assert.Equal(new(2, 0), a.Pos);
        Assert.Equal(new(0, 2), c.Pos);
        // The cells change at once, but the move is counted and the stage changes only after a
        // short delay, which 0.11 s covers.
        f.Advance(0.11);
        Assert.Equal(TurnStageType.ElementEliminate_Fall_Filling, f.Controller.turnStage);
        Assert.Equal(1, f.Board.Stats.Moves);
    }

    [Theory]
    // The first turn's prompt of the tutorial maps goes away with the swap it asks for.
    [InlineData(101, 1, true)]
    [InlineData(102, 1, true)]
    [InlineData(103, 1, true)]
    [InlineData(108, 1, true)]
    [InlineData(104, 1, false)]
    [InlineData(101, 2, false)]
    public void A_swap_closes_the_tutorial_prompt_in_the_first_turn_of_its_maps(int mapId, int turn, bool closes)
    {
        var f = PlayerTurn();
        // Map and turn must both fit: 104 fails on its map, and 101 in turn 2 fails on its turn,
        // though the same matching swap is made.
        f.Controller.CurrentMapInfo = new MapInfo { MapID = mapId };
        f.Root.playerManager.TurnCount = turn;
        var closed = 0;
        f.Board.Hooks.CloseGuide = () => closed++;
        Tap(f, f.At(0, 2));
        Tap(f, f.At(2, 0));
        Assert.Equal(closes ? 1 : 0, closed);
    }

    [Fact]
    public void Tapping_a_piece_twice_deselects_it()
    {
        var f = PlayerTurn();
        var a = f.At(1, 1);
        Tap(f, a);
        Assert.True(f.Input.IsSelectBall);
        // The piece has id 2, and its selected picture doubles the digit. The path ending in 22
        // does not end in "BoardElement/2", so the later check does tell the two apart.
        Assert.EndsWith("BoardElement/22", a.PicturePath);
        Tap(f, a);
        Assert.False(f.Input.IsSelectBall);
        Assert.EndsWith("BoardElement/2", a.PicturePath);
        Assert.Equal(System.Numerics.Vector3.One, a.Node.LocalScale);
    }

    [Theory]
    [InlineData("1L 4 5", 0)]
    [InlineData("B 4 5", 0)]
    [InlineData("# 4 5", 0)]
    public void Obstacles_cannot_be_selected(string top, int x)
    {
        // The given row becomes the top one, y = 2, which puts the obstacle at (0,2).
        var f = PlayerTurn(top, "5 2 4", "1 1 3");
        Tap(f, f.At(x, 2));
        Assert.False(f.Input.IsSelectBall);
    }

    [Fact]
    public void A_piece_under_a_unit_or_outside_the_player_stage_cannot_be_selected()
    {
        var f = PlayerTurn();
        f.At(0, 0).IsMonsterOver = true;
        Tap(f, f.At(0, 0));
        Assert.False(f.Input.IsSelectBall);
        // The second tap goes to (1,0), which has no unit over it, so the stage alone can be what
        // refuses it.
        f.Controller.turnStage = TurnStageType.UnitAct;
        Tap(f, f.At(1, 0));
        Assert.False(f.Input.IsSelectBall);
    }

    [Fact]
    public void A_swap_without_a_match_glides_back_and_the_turn_does_not_advance()
    {
        var f = PlayerTurn();
        var a = f.At(1, 1);
        var b = f.At(2, 1);
        Tap(f, a);
        Tap(f, b);
        // The exchange of cells comes before the match test; the middle row is now 5 4 2 5, which
        // matches nothing, and the swap is undone after 0.6 s.
        Assert.Equal(new(2, 1), a.Pos);
        f.Advance(0.61);
        Assert.Equal(new(1, 1), a.Pos);
        Assert.Equal(new(2, 1), b.Pos);
        Assert.Equal(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
        Assert.Equal(0, f.Board.Stats.Moves);
    }

    [Fact]
    public void No_second_swap_starts_while_the_first_is_under_way()
    {
        var f = PlayerTurn();
        var a = f.At(1, 1);
        var b = f.At(2, 1);
        Tap(f, a);
        Tap(f, b);
        // Inside the 0.6 s before the swap-back, and during the glide back: presses select nothing.
        Tap(f, f.At(0, 0));
        Assert.False(f.Input.IsSelectBall);
        // At 0.7 s the pieces have their old cells again but are still gliding, so input stays
        // closed; by 1.3 s in all it is open.
        f.Advance(0.7);
        Tap(f, f.At(0, 0));
        Assert.False(f.Input.IsSelectBall);
        f.Advance(0.6);
        Tap(f, f.At(0, 0));
        Assert.True(f.Input.IsSelectBall);
    }

    [Fact]
    public void With_empty_moves_allowed_a_swap_without_match_is_a_move()
    {
        var f = PlayerTurn();
        // The same pair of taps that is undone in the tests above now goes through as a move.
        f.Controller.IsCanEmptyMove = true;
        var unitTurns = 0;
        f.Board.UnitTurnStarted += () => unitTurns++;
        Tap(f, f.At(1, 1));
        Tap(f, f.At(2, 1));
        f.Advance(0.11);
        Assert.Equal(TurnStageType.ElementEliminate_Fall_Filling, f.Controller.turnStage);
        // The elimination step runs once, finds nothing to clear, and the turn passes to the
        // units.
        f.Advance(1);
        Assert.Equal((1, 1), (f.Board.Stats.EliminateTurns, unitTurns));
    }

    [Fact]
    public void A_press_while_a_skill_is_aimed_casts_it_and_selects_nothing()
    {
        var f = PlayerTurn();
        Element? target = null;
        // While this hook answers true, a press goes to UseSkill with the pressed piece and never
        // reaches selection.
        f.Board.Hooks.IsUseSkillStatus = () => true;
        f.Board.Hooks.UseSkill = e => target = e;
        f.At(1, 1).OnPointerDown(new FiveSpirits.Engine.PointerEventData());
        Assert.Same(f.At(1, 1), target);
        Assert.False(f.Input.IsSelectBall);
    }

    [Fact]
    public void A_long_press_released_over_nothing_but_itself_snaps_back()
    {
        var f = PlayerTurn();
        var a = f.At(1, 1);
        f.Input.ClickBall(a);
        // Long enough for the press to become a drag. The piece is not moved, so the release finds
        // it over its own cell.
        f.Advance(0.3);
        Assert.True(f.Input.IsDrag);
        f.Input.EndDrag();
        Assert.False(f.Input.IsSelectBall);
        Assert.Equal(new(1, 1), a.Pos);
    }

    [Fact]
    public void A_press_cancelled_before_its_release_leaves_no_timer_for_the_next_tap()
    {
        var f = PlayerTurn();
        f.Input.ClickBall(f.At(1, 1));
        f.Advance(0.1);
        f.Input.CancelSelectElement(); // a release over a UI control on the first map
        var b = f.At(2, 1);
        f.Input.ClickBall(b);
        // The second press is 0.15 s old, too short for a drag. A timer left from the first would
        // stand at 0.25 s and could start one too early.
        f.Advance(0.15);
        Assert.False(f.Input.IsDrag);
        f.Input.EndDrag();
        Assert.Same(b, f.Input.LastSelectBall);
    }

    [Fact]
    public void A_drag_dropped_on_another_piece_swaps_them()
    {
        var f = PlayerTurn();
        var a = f.At(0, 2);
        var target = f.At(2, 0);
        f.Input.ClickBall(a);
        f.Advance(0.3);
        // The drop is judged by where the dragged node stands, so moving the node stands in for
        // moving the pointer.
        a.Node.Position = target.Node.Position;
        f.Input.EndDrag();
        Assert.Equal(new(2, 0), a.Pos);
        Assert.Equal(new(0, 2), target.Pos);
    }

    [Fact]
    public void A_drag_dropped_across_a_piece_and_a_block_snaps_back_and_leaves_the_block()
    {
        var f = PlayerTurn("1 4 5 2", "5 2 B 5", "1 1 3 3");
        var a = f.At(0, 2);
        var block = f.At(2, 1);
        f.Input.ClickBall(a);
        f.Advance(0.3);
        // Just short of the right edge of (1,1): the short ray reaches into the block's cell too.
        a.Node.Position = f.At(1, 1).Node.Position + new System.Numerics.Vector3(0.33f, 0, 0);
        // A cell is 0.75 wide, so its edge lies 0.375 from the centre; an offset of 0.33 leaves
        // the piece 0.045 inside (1,1).
        f.Input.EndDrag();
        Assert.False(f.Input.IsSelectBall);
        Assert.Equal(new(0, 2), a.Pos);
        Assert.Equal(new(2, 1), block.Pos);
    }

    [Fact]
    public void A_drag_dropped_on_a_unit_snaps_back()
    {
        var f = PlayerTurn();
        var a = f.At(0, 2);
        // A bare node with a name and a hit box plays the unit. It covers (2,0), where the drop
        // would otherwise make a matching swap, so the snap back is due to the unit.
        var unit = f.World.CreateNode("Unit_1");
        unit.Position = f.At(2, 0).Node.Position;
        unit.AddComponent<FiveSpirits.Engine.BoxCollider2D>().Size = new(0.75f, 0.75f);
        f.Step();
        f.Input.ClickBall(a);
        f.Advance(0.3);
        a.Node.Position = unit.Position;
        f.Input.EndDrag();
        Assert.False(f.Input.IsSelectBall);
        Assert.Equal(new(0, 2), a.Pos);
        Assert.Equal(new(2, 0), f.At(2, 0).Pos);
    }

    [Fact]
    public void A_board_reshuffled_before_an_unmatched_swap_is_undone_keeps_one_piece_per_cell()
    {
        var f = PlayerTurn("1 4 5 2 3", "5 2 4 5 1", "3 1 3 4 2", "2 5 1 3 5");
        Tap(f, f.At(1, 1));
        Tap(f, f.At(2, 1));
        // The reshuffle falls inside the 0.6 s before the swap is undone. Putting the two pieces
        // back on their remembered cells now could land them on cells that others have taken.
        f.Board.ResetBoardElement();
        f.Advance(1.3);
        // Four rows of five pieces need 20 different cells; a smaller number means two pieces
        // share one.
        Assert.Equal(20, f.Board.ElementList.Select(e => e.Pos).Distinct().Count());
    }

    [Fact]
    public void A_drag_dropped_off_the_board_snaps_back()
    {
        var f = PlayerTurn();
        var a = f.At(0, 2);
        f.Input.ClickBall(a);
        f.Advance(0.3);
        a.Node.Position = new System.Numerics.Vector3(-5, -5, 0);
        f.Input.EndDrag();
        Assert.False(f.Input.IsSelectBall);
        Assert.Equal(new(0, 2), a.Pos);
        // Row 2 lies at 2 * 0.75 = 1.5, so the node itself has returned, not just the piece's
        // cell.
        Assert.Equal(new System.Numerics.Vector3(0, 1.5f, 0), a.Node.LocalPosition);
    }
}

/// <summary>
/// Uses a whole stage instead of a bare board, because the press has to be weighed against a canvas
/// in the same world.
/// </summary>
public class SwapInputUnderUiTests
{
    [Fact]
    public void A_press_over_a_UI_control_selects_no_piece()
    {
        using var f = BoardFixture.ForStage(5, 3);
        f.Advance(3.1);
        var canvas = SceneParts.AddCanvas(f.World, "Cover", 50);
        SceneParts.AddLayer(f.World, canvas, "Img_Cover").AddComponent<FiveSpirits.Engine.Image>();
        f.Tap(2, 2);
        Assert.False(f.Input.IsSelectBall);
        // A press handed straight to the piece (as the bot does) is refused as well.
        var data = new FiveSpirits.Engine.PointerEventData { Position = f.ScreenOf(2, 2) };
        f.At(2, 2).OnPointerDown(data);
        Assert.False(f.Input.IsSelectBall);
        // With the cover gone, the very same event data selects the piece, which shows that the
        // cover alone caused the refusals.
        f.World.DestroyImmediate(canvas);
        f.At(2, 2).OnPointerDown(data);
        Assert.True(f.Input.IsSelectBall);
    }
}
