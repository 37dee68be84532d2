/*
 * Tests casting a skill from the press on its card to the settled board. CollectArea is checked
 * directly for the pieces and units a shape covers; the other cases go through the cards, using
 * TapCard or a held pointer, after EnterPowers and GivePlayerTheTurn. An undirected skill such as
 * the tide acts at once, while a directed one waits for a tap on the board or a cancel. MP,
 * cool-down, reshuffles and the turn stage show whether a cast really happened.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Skills;

public class SkillCastTests
{
    /// <summary>
    /// Keeps the order of the pieces, so the expected strings test order as well as content.
    /// </summary>
    private static string Cells(IEnumerable<Element> pieces) => string.Join(" ", pieces.Select(e => $"{e.Pos.X},{e.Pos.Y}"));

    /// <summary>
    /// A cross goes through offsets from -range to range, taking the horizontal piece before the
    /// vertical one and the centre once; a square goes column by column. Cells off the 6 x 6 board
    /// are skipped, so the square at 5,5 keeps 4 of its 9.
    /// </summary>
    [Theory]
    [InlineData(ElementSkillType.CrossEliminate, 1, 3, 3, "2,3 3,2 3,3 4,3 3,4")]
    [InlineData(ElementSkillType.CrossEliminate, 2, 0, 0, "0,0 1,0 0,1 2,0 0,2")]
    [InlineData(ElementSkillType.SquareEliminate, 1, 1, 1, "0,0 0,1 0,2 1,0 1,1 1,2 2,0 2,1 2,2")]
    [InlineData(ElementSkillType.SquareEliminate, 1, 5, 5, "4,4 4,5 5,4 5,5")]
    public void Crosses_and_squares_collect_each_piece_once_in_order(ElementSkillType kind, int range, int x, int y, string expected)
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        var (pieces, _) = UseSkillSystem.CollectArea(f.Board, new SkillInfo(kind, range), x, y);
        Assert.Equal(expected, Cells(pieces));
    }

    [Fact]
    public void A_unit_over_two_cells_of_a_cross_is_collected_once()
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        // Two cells wide, it covers 3,3 and 4,3, both inside the cross.
        var big = f.PutUnit(BoardFixture.Row(sizeX: 2), 3, 3);
        var small = f.PutUnit(BoardFixture.Row(), 3, 4);
        // Has to follow both placements, so that the pieces know which units stand over them
        // before the area is collected.
        f.Board.CalcUnitIsOverElement();
        var (_, units) = UseSkillSystem.CollectArea(f.Board, new SkillInfo(ElementSkillType.CrossEliminate, 1), 3, 3);
        Assert.Equal([big, small], units);
    }

    [Fact]
    public void A_card_pressed_outside_the_players_turn_or_during_a_swap_does_nothing()
    {
        using var f = new BoardFixture(1, "1 2 1 3", "2 1 2 3", "4 5 4 5");
        f.EnterPowers();
        f.Controller.turnStage = TurnStageType.UnitAct;
        f.TapCard(2);
        Assert.Equal(0, f.Board.Stats.Reshuffles);
        Assert.Null(f.Skills.CurrentSelectSkillInfo);

        f.GivePlayerTheTurn();
        f.Tap(0, 2);
        // The second tap on a neighbour starts the swap, and the card is pressed while it is still
        // running.
        f.Tap(1, 2);
        Assert.True(f.Input.IsSwapping);
        f.TapCard(2);
        Assert.Equal(0, f.Board.Stats.Reshuffles);
        // TapCard has filled the card to 8, and the refused presses have spent none of it.
        Assert.Equal(8, f.Card(2).SkillInfo!.CurrentMP);
    }

    [Fact]
    public void The_tide_reshuffles_gives_an_extra_turn_and_the_units_do_not_act()
    {
        using var f = new BoardFixture(3, BoardFixture.Calm);
        f.EnterPowers();
        var unitTurns = 0;
        f.Board.UnitTurnStarted += () => unitTurns++;
        var extraTurnShown = new List<bool>();
        f.Board.Hooks.ShowExtraTurn = extraTurnShown.Add;
        f.GivePlayerTheTurn();
        f.TapCard(2);
        var skill = f.Card(2).SkillInfo!;
        Assert.True(f.Controller.IsExtreTurn);
        Assert.Equal(1, f.Board.Stats.Reshuffles);
        Assert.Equal([true], extraTurnShown);
        // A cast empties the card and starts its cool-down at the full length.
        Assert.Equal((0, skill.CoolTime), (skill.CurrentMP, skill.Timer));
        // The water element's attack is the damage the tide deals to every unit.
        Assert.Equal(f.Root.elementManager.GetElementInfoByID(222)!.AttackPoint, skill.SkillEffectAttrList[0].Value);
        Assert.NotEqual(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
        Assert.True(f.RunUntilPlayerTurn());
        // The hook is called with true when the extra turn is won and with false by the time the
        // player can act again.
        Assert.Equal([true, false], extraTurnShown);
        Assert.Equal(0, unitTurns);
        Assert.Equal(1, f.Board.Stats.ExtraTurns);
        Assert.Equal(1, f.Board.Stats.Skills[102]);
    }

    [Fact]
    public void A_directed_skill_waits_for_its_target_under_the_overlay_and_can_be_cancelled()
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        var screen = f.EnterPowers();
        f.GivePlayerTheTurn();
        f.TapCard(1);
        Assert.True(f.Skills.IsUseSkillStatus);
        Assert.True(screen.Find("SkillMaskPanel")!.ActiveSelf);
        var cancel = screen.Find("Btn_CancelUse")!;
        Assert.True(cancel.ActiveSelf);
        cancel.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(f.Skills.IsUseSkillStatus);
        Assert.False(screen.Find("SkillMaskPanel")!.ActiveSelf);
        // MP is spent when the target is hit and not when the card is pressed, so cancelling keeps
        // all 5.
        Assert.Equal(5, f.Card(1).SkillInfo!.CurrentMP);

        // No new filling: this cast has to live on the MP that the cancelled one left behind.
        f.TapCard(1, fill: false);
        var before = f.Board.ElementList.Count;
        f.Tap(2, 2);
        // Range 2 around (2,2) on a 6 x 6 board: nine pieces.
        Assert.Equal(before - 9, f.Board.ElementList.Count);
        Assert.False(f.Skills.IsUseSkillStatus);
        Assert.Equal(0, f.Card(1).SkillInfo!.CurrentMP);
        Assert.True(f.RunUntilPlayerTurn());
        // The nine removed pieces have been replaced, and all 36 cells are filled again.
        Assert.Equal(36, f.Board.ElementList.Count);
    }

    [Fact]
    public void A_cool_down_runs_down_one_turn_start_at_a_time_and_a_new_battle_starts_ready()
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        f.EnterPowers();
        var skill = f.Card(2).SkillInfo!;
        // Set to 2 so that one turn start leaves the skill still cooling down.
        skill.CoolTime = 2;
        f.GivePlayerTheTurn();
        f.TapCard(2);
        Assert.Equal(2, skill.Timer);
        Assert.True(f.RunUntilPlayerTurn());
        // The tide's extra turn was one turn start.
        Assert.Equal(1, skill.Timer);
        using var log = new LogCapture();
        f.TapCard(2);
        // The timer is at 1, so the press is refused with this message although TapCard has filled
        // the card.
        Assert.Contains("jineng zai cd", log.At(LogLevel.Message));
        f.Board.ChoseEliminateStart();
        Assert.Equal(0, skill.Timer);
        // A leftover value that the next battle has to clear.
        skill.Timer = 5;
        PlayerPowers.Exit(f.Root);
        f.EnterPowers();
        Assert.Equal(0, skill.Timer);
    }

    [Fact]
    public void A_long_press_shows_the_information_panel_and_the_release_still_casts()
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        var screen = f.EnterPowers();
        f.GivePlayerTheTurn();
        // The card is pressed through the pointer below, so it is filled by hand first.
        f.Root.elementManager.CardGetMP(2, 99);
        var panel = screen.Find("SkillIntroducePanel")!;
        f.PointerAt(f.ScreenOfCard(2), true);
        f.Advance(0.4);
        Assert.False(panel.ActiveSelf);
        // The panel opens somewhere between 0.4 and 0.6 s of holding.
        f.Advance(0.2);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("水精灵", panel.Find("Tex_Name")!.GetComponent<Text>()!.Content);
        f.PointerAt(f.ScreenOfCard(2), false);
        Assert.False(panel.ActiveSelf);
        // One reshuffle shows that the release cast the tide, even after the panel had been open.
        Assert.Equal(1, f.Board.Stats.Reshuffles);
    }

    [Fact]
    public void A_guided_cast_on_a_cell_without_a_piece_does_nothing()
    {
        using var f = new BoardFixture(1, "1 2 3", ". 3 1", "2 1 2");
        f.EnterPowers();
        f.GivePlayerTheTurn();
        // The skill is selected directly, without a card, so UseSkill itself has to cope with the
        // empty cell.
        f.Skills.CurrentSelectSkillInfo = new SkillInfo(ElementSkillType.CrossEliminate, 1);
        f.Skills.UseSkill(0, 1);
        // The board starts with eight pieces and one gap. The neighbours inside the cross must
        // stay too, and the turn remains with the player.
        Assert.Equal(8, f.Board.ElementList.Count);
        Assert.Equal(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
    }
}
