/*
 * Plays battles through key events and checks the board cursor, piece swaps, skill cards and the
 * panels that cover the board. PlayerTurn builds a battle that is ready for input, Press feeds one
 * key and steps the frames, and CursorTo chains presses to reach a cell. The tests then read
 * BoardKeyboard, the fixture's input and skill state, and the panels. Input is handled while
 * frames run, so a key change has no result to check until the fixture has stepped. A fixture
 * belongs to its test, which disposes it.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Settings;

/// <summary>The battle played with keys alone, fed to the input as the host feeds them.</summary>
public class BoardKeyboardTests
{
    /// <summary>
    /// Holds the key for holdFrames steps, then runs one more step so the release is noticed before
    /// the next press. A default press therefore takes two frames.
    /// </summary>
    private static void Press(BoardFixture f, Key key, int holdFrames = 1)
    {
        f.World.Input.SetKey(key, true);
        for (var i = 0; i < holdFrames; i++) f.Step();
        f.World.Input.SetKey(key, false);
        f.Step();
    }

    private static BoardKeyboard Keys(BoardFixture f) => f.Controller.GetComponent<BoardKeyboard>()!;

    /// <summary>Arrow presses from where the cursor is to the cell.</summary>
    private static void CursorTo(BoardFixture f, int x, int y)
    {
        // Each loop reads the cursor again after a press. The target must be on the board and no
        // panel may cover it, otherwise the cursor never arrives and the loop does not end. Arrows
        // and letter keys are mixed, so both sets are exercised.
        var keys = Keys(f);
        // The first key shows the cursor without moving it, so it is spent here before the
        // distance is walked.
        if (!keys.CursorShown) Press(f, Key.Right);
        while (keys.CursorX < x) Press(f, Key.Right);
        while (keys.CursorX > x) Press(f, Key.A);
        while (keys.CursorY < y) Press(f, Key.W);
        while (keys.CursorY > y) Press(f, Key.Down);
    }

    private static BoardFixture PlayerTurn()
    {
        // The fixture is returned undisposed, so the caller has to hold it in a using.
        var f = BoardFixture.ForStage(5, 3);
        Assert.True(f.RunUntilPlayerTurn());
        return f;
    }

    [Fact]
    public void The_cursor_shows_on_the_first_key_and_stays_on_the_board()
    {
        using var f = PlayerTurn();
        var keys = Keys(f);
        Assert.False(keys.CursorShown);
        Press(f, Key.Up);
        Assert.True(keys.CursorShown);
        Assert.Equal((0, 0), (keys.CursorX, keys.CursorY)); // the first key only brings it up
        // Twelve presses to the left from x = 0 must leave it at 0. The twelve upward presses that
        // follow must stop at YSize - 1, because y grows upwards.
        for (var i = 0; i < 12; i++) Press(f, Key.Left);
        for (var i = 0; i < 12; i++) Press(f, Key.Up);
        Assert.Equal((0, f.Controller.YSize - 1), (keys.CursorX, keys.CursorY));

        f.PointerDown(3, 3);
        f.PointerUp();
        Assert.False(keys.CursorShown); // the pointer took over
    }

    [Fact]
    public void A_held_direction_keeps_the_cursor_going_to_the_edge()
    {
        using var f = PlayerTurn();
        var keys = Keys(f);
        Press(f, Key.Up); // brings the cursor up at (0, 0)

        // The press moves the cursor to x = 1 and six repeats take it to 7; Math.Min covers a
        // board with fewer than eight columns.
        Press(f, Key.D, holdFrames: 59); // the press, then six repeats
        Assert.Equal((Math.Min(7, f.Controller.XSize - 1), 0), (keys.CursorX, keys.CursorY));
        Press(f, Key.Right, holdFrames: 120);
        Assert.Equal((f.Controller.XSize - 1, 0), (keys.CursorX, keys.CursorY));
    }

    [Fact]
    public void Space_picks_a_piece_and_Enter_on_another_swaps_them_and_the_turn_goes_on()
    {
        using var f = PlayerTurn();
        var move = MoveChooser.Best(f.Board)!.Value;
        // The cells are copied to integers before the swap, because the pieces' Pos changes with
        // it and the later checks need the old places.
        var (a, b) = ((int)move.A.Pos.X, (int)move.A.Pos.Y);
        var (c, d) = ((int)move.B.Pos.X, (int)move.B.Pos.Y);
        var turn = f.Root.playerManager.TurnCount;

        CursorTo(f, a, b);
        Press(f, Key.Space);
        // The piece must be selected before the cursor moves on, as Enter on the second cell swaps
        // with the selected one.
        Assert.Same(move.A, f.Input.LastSelectBall);
        CursorTo(f, c, d);
        Press(f, Key.Enter);

        // Piece A already has the other cell's position after Enter. Running on to the next player
        // turn then shows that the swap was accepted and the turn counter rose.
        Assert.Equal((c, d), ((int)move.A.Pos.X, (int)move.A.Pos.Y));
        Assert.True(f.RunUntilPlayerTurn());
        Assert.True(f.Root.playerManager.TurnCount > turn);
    }

    [Fact]
    public void F1_opens_the_help_over_the_board_and_Esc_closes_it()
    {
        using var f = PlayerTurn();
        var help = f.Root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)!.HelpPanel!;
        Press(f, Key.F1);
        Assert.True(help.IsShown);
        // With no cursor shown so far, this key would bring it up if it reached the board.
        Press(f, Key.Left); // the board takes no keys while the help covers it
        Assert.False(Keys(f).CursorShown);
        Press(f, Key.Escape);
        Assert.False(help.IsShown);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("help")]
    [InlineData("win")]
    public void The_cursor_goes_while_a_panel_covers_the_board_and_comes_back_where_it_was(string panel)
    {
        using var f = PlayerTurn();
        var keys = Keys(f);
        // The cell (2, 3) differs from the starting cell (0, 0), so a cursor that was reset would
        // not pass for one that was restored.
        CursorTo(f, 2, 3);
        var battle = f.Root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)!;
        if (panel == "settings") Press(f, Key.Escape);
        else if (panel == "help") Press(f, Key.F1);
        else battle.DevWin(); // comes up by itself, no key

        // Gives the panel some frames to come up, which matters for the win panel because no key
        // press steps the game for it.
        for (var i = 0; i < 10; i++) f.Step();
        Assert.False(keys.CursorShown);
        if (panel == "win") return; // the result stays: its buttons lead on
        Press(f, Key.Escape);
        Assert.True(keys.CursorShown);
        Assert.Equal((2, 3), (keys.CursorX, keys.CursorY));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Esc_leaves_the_result_panel_up_and_the_arrows_move_the_ring_on_it(bool won)
    {
        using var f = PlayerTurn();
        var battle = f.Root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)!;
        if (won) battle.DevWin();
        else battle.DevLose();
        // The result panel does not have to be there at once, so 120 frames pass before it is
        // looked up and checked.
        for (var i = 0; i < 120; i++) f.Step();
        BattleResultPanel result = won ? battle.GameWinPanel! : battle.GameOverPanel!;
        Assert.True(result.IsShown);

        Press(f, Key.Escape);
        // An arrow key must move the focus on the panel and must not bring the board cursor back;
        // both are checked below.
        Press(f, Key.Left);
        Assert.True(result.IsShown);
        Assert.False(Keys(f).CursorShown);

        var focus = f.World.FindComponent<MenuFocus>()!;
        Assert.True(focus.Focused is { } control && IsWithin(control.Node, result.Node), "the ring is not on the result panel");
    }

    /// <summary>
    /// Climbs from the node through its parents, so the panel itself counts as within and a node
    /// under another root gives false.
    /// </summary>
    private static bool IsWithin(Node node, Node panel)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == panel) return true;
        return false;
    }

    [Fact]
    public void Esc_drops_a_picked_piece()
    {
        using var f = PlayerTurn();
        CursorTo(f, 2, 2);
        Press(f, Key.Space);
        Assert.True(f.Input.IsSelectBall);
        Press(f, Key.Escape);
        Assert.False(f.Input.IsSelectBall);
    }

    [Theory]
    [InlineData("pick", "help")]
    [InlineData("pick", "details")]
    [InlineData("aim", "help")]
    public void Esc_closes_a_panel_opened_over_a_pick_or_an_aim_first_and_drops_them_only_on_the_next(string held, string over)
    {
        using var f = PlayerTurn();
        var battle = f.Root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)!;
        // The unit goes in column 2 of the top row, where the cursor is sent later to open its
        // details.
        f.PutUnit(BoardFixture.Row(hp: 100), 2, f.Controller.YSize - 1);
        if (held == "pick")
        {
            CursorTo(f, 2, 2);
            Press(f, Key.Space);
        }
        else
        {
            f.Root.elementManager.ApplyRunLevels(30);
            var cards = f.Root.elementManager.MainGameCardSlotList;
            var directed = cards.FindIndex(c => c.SkillInfo is { IsDirectivity: true });
            // Fills the card so that its key starts aiming; the second argument is meant to be
            // more than enough.
            f.Root.elementManager.CardGetMP(cards[directed].BoardElementID, 99);
            // Number keys follow the card slots from 0, so index 2 gives Alpha3. FindIndex returns
            // -1 when no directed card exists, and the lookups before this would then throw.
            Press(f, Key.Alpha1 + directed);
        }
        // A local function and not a stored value, because the state is read again after each Esc.
        bool Held() => held == "pick" ? f.Input.IsSelectBall : f.Skills.IsUseSkillStatus;
        Assert.True(Held());
        BasePanel panel = over == "help" ? battle.HelpPanel! : battle.UnitStatusPanel!;
        if (over == "help") Press(f, Key.F1);
        else
        {
            // With a piece still picked, Enter on a unit's cell opens the details and must leave
            // the pick in place.
            CursorTo(f, 2, f.Controller.YSize - 1);
            Press(f, Key.Enter);
        }
        Assert.True(panel.IsShown);

        Press(f, Key.Escape);
        Assert.False(panel.IsShown);
        Assert.True(Held()); // what lay under the panel is still there
        Press(f, Key.Escape);
        Assert.False(Held());
        // Neither Esc may fall through to the settings. A panel that was never created is null and
        // counts as not shown.
        Assert.False(battle.settingPanel?.IsShown ?? false);
    }

    [Fact]
    public void A_card_key_casts_a_full_card_and_a_directed_one_is_aimed_with_the_cursor_or_cancelled_with_Esc()
    {
        using var f = PlayerTurn();
        // The run levels are applied before the card list is read, so the search for a directed
        // skill sees the cards as they are after it.
        f.Root.elementManager.ApplyRunLevels(30);
        var cards = f.Root.elementManager.MainGameCardSlotList;
        var directed = cards.FindIndex(c => c.SkillInfo is { IsDirectivity: true });
        Assert.True(directed >= 0, "no directed card in this battle");
        var card = cards[directed];
        var key = Key.Alpha1 + directed;

        f.Root.elementManager.CardGetMP(card.BoardElementID, 99);
        Press(f, key);
        Assert.True(f.Skills.IsUseSkillStatus);
        Press(f, Key.Escape);
        Assert.False(f.Skills.IsUseSkillStatus);

        // The card is not filled again, so this press also shows that cancelling with Esc did not
        // use up its MP.
        Press(f, key);
        Assert.True(f.Skills.IsUseSkillStatus);
        CursorTo(f, 3, 3);
        Press(f, Key.Enter);
        Assert.False(f.Skills.IsUseSkillStatus);
        // The MP is spent by the cast: aiming alone leaves it, and confirming a target brings it
        // to 0.
        Assert.Equal(0, card.SkillInfo!.CurrentMP);
        Assert.True(f.RunUntilPlayerTurn());
    }

    [Fact]
    public void Enter_on_a_units_cell_presses_the_unit_its_details_open_and_an_aimed_skill_is_cast_at_it()
    {
        using var f = PlayerTurn();
        var unit = f.PutUnit(BoardFixture.Row(hp: 100), 2, f.Controller.YSize - 1);
        var units = f.Root.unitManager;

        CursorTo(f, 2, f.Controller.YSize - 1);
        Press(f, Key.Enter);
        // With no skill aimed, Enter selects the unit, and CurrentUnit is what the details go
        // with; closing them must set it back to null.
        Assert.Same(unit, units.CurrentUnit);
        var status = f.Root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)!.UnitStatusPanel!;
        Assert.True(status.IsShown);
        Press(f, Key.Escape); // closes the details, opens nothing else
        Assert.False(status.IsShown);
        Assert.Null(units.CurrentUnit);
        Assert.False(f.Root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)!.settingPanel?.IsShown ?? false);

        f.Root.elementManager.ApplyRunLevels(30);
        var cards = f.Root.elementManager.MainGameCardSlotList;
        var directed = cards.FindIndex(c => c.SkillInfo is { IsDirectivity: true });
        f.Root.elementManager.CardGetMP(cards[directed].BoardElementID, 99);
        Press(f, Key.Alpha1 + directed);
        Assert.True(f.Skills.IsUseSkillStatus);
        // The cursor still stands on the unit's cell from before, so Enter casts the aimed skill
        // there without another move.
        Press(f, Key.Enter);
        Assert.False(f.Skills.IsUseSkillStatus);
        Assert.Equal(0, cards[directed].SkillInfo!.CurrentMP);
        Assert.Null(units.CurrentUnit); // cast, not a look at the unit
    }

    /// <summary>
    /// Two keys that act and two that move are tried, since either kind must be used up by closing
    /// the details.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.Left)]
    [InlineData(Key.W)]
    public void A_board_key_closes_a_units_details_and_the_next_acts_again(Key key)
    {
        using var f = PlayerTurn();
        f.PutUnit(BoardFixture.Row(hp: 100), 2, f.Controller.YSize - 1);
        var status = f.Root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)!.UnitStatusPanel!;
        CursorTo(f, 2, f.Controller.YSize - 1);
        Press(f, Key.Enter);
        Assert.True(status.IsShown);

        Press(f, key);
        Assert.False(status.IsShown);
        Assert.Null(f.Root.unitManager.CurrentUnit);
        Assert.Equal((2, f.Controller.YSize - 1), (Keys(f).CursorX, Keys(f).CursorY)); // closed, not moved
        Press(f, Key.Down);
        // One row lower than before shows that the first key was swallowed and the following one
        // moved the cursor again.
        Assert.Equal((2, f.Controller.YSize - 2), (Keys(f).CursorX, Keys(f).CursorY));
    }

    [Fact]
    public void A_held_card_key_shows_the_skill_information_and_the_release_hides_it()
    {
        using var f = PlayerTurn();
        var panel = f.Skills.SkillIntroducePanel!;
        // SetKey is called directly because Press would release the key, and the panel has to be
        // checked while the key is still down.
        f.World.Input.SetKey(Key.Alpha1, true);
        f.Advance(0.7);
        Assert.True(panel.Node.ActiveSelf);
        f.World.Input.SetKey(Key.Alpha1, false);
        // The release takes effect in a frame, so one step is needed before the panel can be
        // expected to be hidden.
        f.Step();
        Assert.False(panel.Node.ActiveSelf);
    }
}
