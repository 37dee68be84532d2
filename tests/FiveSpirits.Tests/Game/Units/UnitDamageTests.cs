/*
 * Checks how recorded damage turns into lost HP, floating numbers, a red flash and death.
 * RecordDamage queues entries; TakeDamage starts a display run that applies the first entry at
 * once and the rest as the fixture's time advances. Player bonus, defence and shield act on each
 * entry separately. The tests read the numbers from active HUD nodes among the world's roots, so
 * how far time is advanced decides what they find.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Units;

public class UnitDamageTests
{
    private static BoardFixture Board() => new(1, "4 5 4", "5 4 5", "4 5 4");

    /// <summary>
    /// Texts of the numbers now visible; the active test drops those that have already been put
    /// away.
    /// </summary>
    private static List<string> Numbers(BoardFixture f) =>
        f.World.Roots.Where(n => n.GetComponent<HUD>() is not null && n.ActiveInHierarchy)
            .Select(n => n.GetComponent<HUD>()!.Des!.Content).ToList();

    [Fact]
    public void Entries_are_shown_one_by_one_a_third_of_a_second_apart_and_the_unit_dies_after_the_last()
    {
        var f = Board();
        var unit = f.PutUnit(BoardFixture.Row(hp: 3), 1, 1);
        var sounds = new List<string>();
        f.Board.Hooks.PlaySoundByDic = sounds.Add;
        // Three entries of 2 against 3 HP: the first leaves 1, the second stops at 0 instead of
        // -1, and the third is still shown and heard although the unit has no HP left.
        foreach (var d in new[] { 2, 2, 2 }) unit.RecordDamage(d);
        unit.TakeDamage();
        // No time has passed yet, so TakeDamage itself must have applied the first entry.
        Assert.Equal(1, unit.CurrentHP);
        Assert.Equal(["2"], Numbers(f));
        Assert.Equal(Color.Red, unit.Renderer!.Tint);
        f.Advance(0.31);
        Assert.Equal(0, unit.CurrentHP);
        f.Advance(0.3);
        Assert.Equal(3, sounds.Count(s => s == ConstString.SEUnitTakeDamage));
        // After 0.61 seconds all three hits have sounded, yet the unit stays listed until the
        // pause after the last one is over.
        Assert.Contains(unit, f.Root.unitManager.UnitList);
        f.Advance(0.31);
        Assert.DoesNotContain(unit, f.Root.unitManager.UnitList);
        Assert.True(unit.IsGone);
        // A dead unit must also free the cells it covered.
        Assert.Empty(f.Root.unitManager.UnitCoverList);
    }

    [Fact]
    public void Equal_numbers_of_one_run_rise_evenly_apart_on_alternate_sides_and_a_later_hit_starts_centred()
    {
        var f = Board();
        var unit = f.PutUnit(BoardFixture.Row(hp: 50), 1, 1);
        foreach (var d in new[] { 7, 7, 7 }) unit.RecordDamage(d);
        unit.TakeDamage();
        // Long enough for the third entry to appear, short enough for the first number to be still
        // on screen.
        f.Advance(0.65);
        var huds = f.World.Roots.Select(n => n.GetComponent<HUD>()).OfType<HUD>().Where(h => h.Node.ActiveInHierarchy).ToList();
        Assert.Equal(3, huds.Count);
        var x = unit.Node.Position.X;
        // The first number is centred, the second shifted to the right and the third to the left.
        // The comparison relies on the roots coming in the order the numbers were shown.
        Assert.Equal([0, Unit.DamageNumberShift, -Unit.DamageNumberShift], huds.Select(h => MathF.Round(h.Node.Position.X - x, 3)));
        // A steady rise: the gap between one number and the next is the pause between them, all the way up.
        var ys = huds.Select(h => h.Node.Position.Y).ToList();
        Assert.Equal(ys[0] - ys[1], ys[1] - ys[2], 2);
        // The rise speed is RiseHeight / LifeTime, so one pause of DamageShowTime puts this
        // distance between neighbouring numbers.
        Assert.Equal(Unit.DamageShowTime * HUD.RiseHeight / HUD.LifeTime, ys[0] - ys[1], 2);

        // By then the earlier numbers must be gone, since Single throws if more than one is
        // active. The new run begins at the centre again instead of carrying on the alternation.
        f.Advance(1.5);
        unit.RecordDamage(7);
        unit.TakeDamage();
        var alone = f.World.Roots.Select(n => n.GetComponent<HUD>()).OfType<HUD>().Single(h => h.Node.ActiveInHierarchy);
        Assert.Equal(x, alone.Node.Position.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_shows_the_unit_red_for_half_a_second_and_only_pale_red_with_reduced_flashing(bool reduced)
    {
        var f = Board();
        PlayerSettings.Set(f.World, PlayerSettings.ReducedFlashingKey, reduced);
        var unit = f.PutUnit(BoardFixture.Row(hp: 20), 1, 1);
        unit.RecordDamage(2);
        unit.TakeDamage();
        Assert.Equal(reduced ? Unit.SoftRed : Color.Red, unit.Renderer!.Tint);
        // Just past RedTime, so the tint must be white again in both modes.
        f.Advance(Unit.RedTime + 0.05);
        Assert.Equal(Color.White, unit.Renderer.Tint);
    }

    /// <summary>
    /// Damage plus bonus minus defence, not below 0: 2 - 3 gives 0, which is still shown, and 2 + 2
    /// - 3 gives 1. A shielded hit costs nothing and shows no number at all.
    /// </summary>
    [Theory]
    // (damage, player bonus, defence, shield) -> HP lost from 20, numbers shown
    [InlineData(5, 0, 0, false, 5, "5")]
    [InlineData(2, 0, 3, false, 0, "0")]
    [InlineData(2, 2, 3, false, 1, "1")]
    [InlineData(5, 0, 0, true, 0, "")]
    public void Defence_bonus_and_shield_adjust_one_entry(int damage, int bonus, int defence, bool shield, int lost, string shown)
    {
        var f = Board();
        var unit = f.PutUnit(BoardFixture.Row(hp: 20, attack: defence), 1, 1);
        if (defence > 0) unit.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Defense1, defence, 3));
        if (shield) unit.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Shield, 1, 1));
        f.Root.playerManager.AttackValue = bonus;
        unit.RecordDamage(damage);
        unit.TakeDamage();
        f.Advance(0.5);
        Assert.Equal(20 - lost, unit.CurrentHP);
        Assert.Equal(shown, string.Join(" ", Numbers(f)));
        // In the shielded case the single entry has used the shield up; in the others there was
        // none.
        Assert.False(unit.unitStatus.Has(UnitSkillType.Shield));
        f.Root.playerManager.AttackValue = 0;
    }

    [Fact]
    public void A_shield_takes_the_first_of_two_entries_and_the_second_hurts()
    {
        var f = Board();
        var unit = f.PutUnit(BoardFixture.Row(hp: 20), 1, 1);
        unit.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Shield, 1, 1));
        unit.RecordDamage(5);
        unit.RecordDamage(4);
        unit.TakeDamage();
        f.Advance(1);
        // 20 - 4 = 16. Had the shield taken the second entry instead, 15 would be left.
        Assert.Equal(16, unit.CurrentHP);
        Assert.False(unit.unitStatus.Has(UnitSkillType.Shield));
        // The flash of the hit has faded.
        Assert.Equal(Color.White, unit.Renderer!.Tint);
    }

    [Fact]
    public void Two_display_runs_started_together_apply_each_entry_once()
    {
        var f = Board();
        var unit = f.PutUnit(BoardFixture.Row(hp: 20), 1, 1);
        unit.RecordDamage(3);
        unit.RecordDamage(3);
        // Three starts over the same two entries: 20 - 3 - 3 = 14, and an entry applied twice
        // would leave less.
        unit.TakeDamage();
        unit.TakeDamage();
        f.Root.unitManager.UnitTakeDamage();
        // An entry is still waiting for its display, so the check must not yet report that all
        // damage is done.
        Assert.False(f.Root.unitManager.CheckAllUnitNoDamageRecord());
        f.Advance(2);
        Assert.Equal(14, unit.CurrentHP);
        Assert.True(f.Root.unitManager.CheckAllUnitNoDamageRecord());
    }

    [Fact]
    public void Damage_on_a_unit_that_has_left_the_battle_does_nothing_and_its_pending_display_ends_with_it()
    {
        var f = Board();
        var unit = f.PutUnit(BoardFixture.Row(hp: 20), 1, 1);
        unit.RecordDamage(3);
        unit.RecordDamage(3);
        // The first 3 is applied here, 20 to 17. The second is still waiting when the unit is
        // destroyed and must not be applied afterwards.
        unit.TakeDamage();
        unit.DestroyUnit();
        unit.RecordDamage(5);
        f.Advance(1);
        Assert.Equal(17, unit.CurrentHP);
        Assert.DoesNotContain(5, unit.DamageValueList);
        // What a departed unit had pending must not hold up this check.
        Assert.True(f.Root.unitManager.CheckAllUnitNoDamageRecord());
    }

    [Fact]
    public void An_excited_unit_goes_down_a_row_for_every_entry_until_something_stops_it()
    {
        var f = new BoardFixture(1, "4 5 4", "5 4 5", "4 5 4", "5 4 5", "4 5 4", "5 4 5");
        var unit = f.PutUnit(BoardFixture.Row(hp: 50), 1, 5);
        f.PutUnit(BoardFixture.Row(hp: 50), 1, 1);
        unit.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Excited, 1, 3));
        // The moves happen in RecordDamage itself, with no TakeDamage and no time passing.
        // Unhindered, five entries would lead from row 5 down to row 0.
        for (var i = 0; i < 5; i++) unit.RecordDamage(1);
        // Rows 4, 3, 2, then the unit on row 1 stops it.
        Assert.Equal(2, unit.Pos.Y);
    }
}
