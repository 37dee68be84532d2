/*
 * Tests the skill cards of a battle: how they gather MP, which face they show, when a full one
 * pulses, and what is reset between battles. EnterPowers creates the cards, CardGetMP or a real
 * elimination charges them, and f.Card finds a card by the board ID of its element. Card state and
 * drawing are checked together, because a change of MP also redraws the slot and starts or stops
 * the pulse tween on the icon.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Skills;

public class CardTests
{
    /// <summary>
    /// No row or column holds two equal neighbours, so there is no ready group here to charge a
    /// card.
    /// </summary>
    private static readonly string[] Board = ["1 2 3 4", "2 3 4 5", "3 4 5 1"];

    [Fact]
    public void Eight_pieces_of_one_id_fill_its_card_to_the_cost_pulsing_and_leave_the_others_empty()
    {
        using var f = new BoardFixture(1, Board);
        f.EnterPowers();
        // Eight points go to a card that costs 7. The eighth is dropped, so the card reads 7/7.
        for (var i = 0; i < 8; i++) f.Root.elementManager.CardGetMP(3, 1);
        var card = f.Card(3);
        Assert.Equal((7, 7), (card.SkillInfo!.CurrentMP, card.SkillInfo.CostMP));
        Assert.Equal("法力：7/7", card.Tex_MP!.Content);
        Assert.True(card.IsPulsing);
        Assert.True(card.CanUseSkillHolder!.ActiveSelf);
        Assert.False(card.CantUseSkillHolder!.ActiveSelf);
        foreach (var other in new[] { 1, 2, 4, 5 }) Assert.Equal(0, f.Card(other).SkillInfo!.CurrentMP);
        // Redrawing a full card keeps the one pulse it has.
        card.UpdateSlot();
        card.UpdateSlot();
        // DOKill gives the number of tweens it ended; a second pulse started by a redraw would
        // make it 2.
        Assert.Equal(1, card.Img_CanUseSkillIcon!.Node.DOKill());
    }

    [Fact]
    public void A_card_below_its_skill_level_gathers_mp_behind_its_lock()
    {
        using var f = new BoardFixture(1, Board);
        f.EnterPowers(level: 1);
        f.Root.elementManager.CardGetMP(1, 3);
        var card = f.Card(1);
        Assert.True(card.IsSkillLocked);
        // The lock stops the skill and not the gathering: all three points are kept, although the
        // MP slider is hidden.
        Assert.Equal(3, card.SkillInfo!.CurrentMP);
        Assert.True(card.SkillLock!.ActiveSelf);
        Assert.False(card.MPSliderHolder!.ActiveSelf);
        Assert.False(card.CanUseSkillHolder!.ActiveSelf);
        Assert.True(card.CantUseSkillHolder!.ActiveSelf);
    }

    [Fact]
    public void Taking_mp_from_every_card_stops_a_full_cards_pulse_and_may_go_below_zero()
    {
        using var f = new BoardFixture(1, Board);
        f.EnterPowers();
        // 99 is more than the cost, so the card stops at full. The later loss of 3 leaves 6, which
        // puts the cost at 9.
        f.Root.elementManager.CardGetMP(5, 99);
        var icon = f.Card(5).Img_CanUseSkillIcon!.Node;
        // Lets the pulse move the icon off its normal size, so that the later check for
        // Vector3.One shows a real reset.
        f.Advance(0.5);
        Assert.NotEqual(Vector3.One, icon.LocalScale);
        f.Root.elementManager.AllCardsGetMP(-3);
        Assert.Equal(6, f.Card(5).SkillInfo!.CurrentMP);
        // An empty card goes to -3: gains are capped at the cost, but losses have no floor at
        // zero.
        Assert.Equal(-3, f.Card(1).SkillInfo!.CurrentMP);
        Assert.False(f.Card(5).IsPulsing);
        Assert.Equal(Vector3.One, icon.LocalScale);
        Assert.False(Tweens.IsTweening(icon));
    }

    [Fact]
    public void A_new_battle_starts_every_card_empty()
    {
        using var f = new BoardFixture(1, Board);
        f.EnterPowers();
        f.Root.elementManager.CardGetMP(2, 99);
        PlayerPowers.Exit(f.Root);
        // Leaving the battle empties the slot list, so the card is looked up again after the next
        // EnterPowers.
        Assert.Empty(f.Root.elementManager.MainGameCardSlotList);
        f.EnterPowers();
        Assert.Equal(0, f.Card(2).SkillInfo!.CurrentMP);
        Assert.False(f.Card(2).IsPulsing);
    }

    [Fact]
    public void A_skill_that_costs_nothing_is_a_full_card()
    {
        using var f = new BoardFixture(1, Board);
        f.EnterPowers();
        var card = f.Card(4);
        // Current MP is 0 as well, so a plain division would be 0 / 0. The fill has to come out as
        // 1.
        card.SkillInfo!.CostMP = 0;
        card.UpdateSlot();
        Assert.Equal(1f, card.Fill);
        Assert.Equal(1f, card.Img_ElementSlider!.FillAmount);
        Assert.True(card.IsPulsing);
    }

    [Fact]
    public void Eliminated_pieces_charge_the_card_of_their_board_id()
    {
        using var f = new BoardFixture(1, "4 5 4", "5 4 5", "2 2 2");
        f.EnterPowers();
        // The row of 2s is the one group on the board, and its three pieces give card 2 three
        // points.
        f.Board.EndEliminateHandleWithMove();
        f.Advance(0.75);
        Assert.Equal(3, f.Card(2).SkillInfo!.CurrentMP);
    }

    [Fact]
    public void Run_levels_last_the_battle_and_the_elements_get_their_own_levels_back()
    {
        using var f = new BoardFixture(1, Board);
        var fire = f.Root.elementManager.GetElementInfoByID(221)!;
        // Read before EnterPowers, which puts the run's level on this same element object.
        var (level, attack) = (fire.CurrentLevel, fire.AttackPoint);
        f.EnterPowers(level: 30);
        Assert.Equal(30, fire.CurrentLevel);
        Assert.False(f.Card(1).IsSkillLocked);
        PlayerPowers.Exit(f.Root);
        Assert.Equal((level, attack), (fire.CurrentLevel, fire.AttackPoint));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Under_the_battle_s_result_a_full_card_stops_pulsing_and_stays_still(bool won)
    {
        // Level 30 opens the skills; a locked card would not show the usable face or pulse.
        using var f = BoardFixture.ForStage(9, 7, levels: 30);
        Assert.True(f.RunUntilPlayerTurn());
        var card = f.Root.elementManager.MainGameCardSlotList[0];
        f.Root.elementManager.CardGetMP(card.BoardElementID, 99);
        Assert.True(card.IsPulsing);
        var icon = card.Img_CanUseSkillIcon!.Node;

        var screen = f.BattleScreen;
        if (won) screen.ShowGameWin();
        else f.Root.playerManager.GetHP(-10_000); // the way a battle is lost
        // The cast gives both branches the common base type, as the win and lose panels are of
        // different types.
        Assert.True((won ? (BattleResultPanel)screen.GameWinPanel! : screen.GameOverPanel!).Node.ActiveSelf);
        f.Advance(0.5);
        Assert.False(card.IsPulsing);
        Assert.Equal(Vector3.One, icon.LocalScale);
        // The battle is not stopped under the result: a late elimination still charges cards, and starts no pulse.
        card.UpdateSlot();
        // The card is already full, so this tests the redraw that comes with the charge and not
        // the amount.
        f.Root.elementManager.CardGetMP(card.BoardElementID, 1);
        f.Advance(0.5);
        Assert.Equal(Vector3.One, icon.LocalScale);
        Assert.True(card.CanUseSkillHolder!.ActiveSelf); // still its full face
    }
}
