/*
 * Checks how a unit takes on, blocks, ticks and loses statuses. Each test puts one unit on a small
 * board of three columns and four rows and hands it statuses through GetStatus. Most then run a
 * status pass and advance the fixture's clock before they read the unit's HP, timers and status
 * flags. Two take another road: the slow test calls the unit's action directly, and the last test
 * starts the whole units' turn through the manager to measure how long the status stage lasts.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Units;

public class UnitStatusTests
{
    private static (BoardFixture F, Unit Unit) OneUnit(int hp = 10, int interval = 3)
    {
        var f = new BoardFixture(1, "4 5 4", "5 4 5", "4 5 4", "5 4 5");
        var unit = f.PutUnit(BoardFixture.Row(hp: hp, interval: interval), 1, 2);
        return (f, unit);
    }

    private static SkillEffectAttr S(UnitSkillType type, int value, int time) => new(type, value, time);

    /// <summary>One status pass of the unit, run to its end.</summary>
    private static void Pass(BoardFixture f, Unit unit)
    {
        unit.DoStatusEffect();
        f.Advance(2);
    }

    [Fact]
    public void Poison_ticks_each_pass_until_its_turns_run_out()
    {
        var (f, unit) = OneUnit();
        // With 10 HP, 3 damage and 2 turns the HP goes 10, 7, 4. The status is gone with the
        // second tick, and the third pass shows that nothing lingers.
        unit.unitStatus.GetStatus(S(UnitSkillType.Poison, 3, 2));
        Pass(f, unit);
        Assert.Equal(7, unit.CurrentHP);
        Pass(f, unit);
        Assert.Equal(4, unit.CurrentHP);
        Assert.False(unit.unitStatus.Has(UnitSkillType.Poison));
        Pass(f, unit);
        Assert.Equal(4, unit.CurrentHP);
    }

    [Theory]
    // existing value, new value -> value kept, timer restarted
    [InlineData(3, 2, 3, 1)]
    [InlineData(3, 3, 3, 5)]
    [InlineData(3, 4, 4, 5)]
    public void A_weaker_status_of_a_kind_present_is_ignored_an_equal_or_stronger_one_replaces_it(int first, int second, int kept, int timer)
    {
        var (_, unit) = OneUnit();
        // The two timers differ, 1 against 5, so the timer left tells which status survived even
        // when the values are equal: 3 followed by 3 leaves timer 5. Assert.Single also proves
        // that two of a kind never stand side by side here.
        unit.unitStatus.GetStatus(S(UnitSkillType.Poison, first, 1));
        unit.unitStatus.GetStatus(S(UnitSkillType.Poison, second, 5));
        var poison = Assert.Single(unit.unitStatus.GetStatusList);
        Assert.Equal((kept, timer), (poison.Value, poison.Timer));
    }

    [Theory]
    [InlineData(UnitSkillType.Resistance1, UnitSkillType.Stun, false)]
    [InlineData(UnitSkillType.Resistance1, UnitSkillType.Slow, true)]
    [InlineData(UnitSkillType.Resistance2, UnitSkillType.Slow, false)]
    [InlineData(UnitSkillType.Resistance2, UnitSkillType.Sleep, false)]
    [InlineData(UnitSkillType.Resistance2, UnitSkillType.Poison, true)]
    [InlineData(UnitSkillType.Resistance1, UnitSkillType.DeadTab, false)]
    public void Resistances_block_their_kinds(UnitSkillType resistance, UnitSkillType given, bool taken)
    {
        var (_, unit) = OneUnit();
        // The resistance goes in first because it acts on statuses given after it. The two levels
        // differ: Slow gets past Resistance1 but not Resistance2, and Poison gets past
        // Resistance2.
        unit.unitStatus.GetStatus(S(resistance, 1, 9));
        unit.unitStatus.GetStatus(S(given, 1, 1));
        Assert.Equal(taken, unit.unitStatus.Has(given));
    }

    [Fact]
    public void Slow_raises_countdown_and_interval_once_and_gives_them_back_after_its_actions()
    {
        var (f, unit) = OneUnit(interval: 3);
        unit.ActTimer = 1;
        // The value 2 is added to both the running countdown (1 + 2 = 3) and the interval (3 + 2 =
        // 5).
        unit.unitStatus.GetStatus(S(UnitSkillType.Slow, 2, 1));
        Assert.Equal((3, 5), (unit.ActTimer, unit.UnitInfo.ActInterval));
        // A stronger slow replaces the status but adds nothing more.
        unit.unitStatus.GetStatus(S(UnitSkillType.Slow, 4, 1));
        Assert.Equal((3, 5), (unit.ActTimer, unit.UnitInfo.ActInterval));
        unit.IsFirstTurn = false;
        // The slow lasts one action, so this single Act uses it up. What is given back is the 2
        // first added, not the 4 of the stronger slow: 5 - 2 = 3, and the countdown restarts at
        // that restored interval.
        unit.ActTimer = 1;
        unit.UnitActSystem.Act();
        Assert.Equal((3, 3), (unit.ActTimer, unit.UnitInfo.ActInterval));
        Assert.False(unit.unitStatus.Has(UnitSkillType.Slow));
        Assert.False(unit.unitStatus.IsSlow);
    }

    [Fact]
    public void A_sleeping_unit_is_woken_by_the_display_its_own_pass_starts()
    {
        var (f, unit) = OneUnit();
        // Three turns are given so that running out cannot explain the waking after a single pass.
        unit.unitStatus.GetStatus(S(UnitSkillType.Sleep, 1, 3));
        Pass(f, unit);
        Assert.False(unit.unitStatus.IsSleep);
        Assert.False(unit.unitStatus.Has(UnitSkillType.Sleep));
    }

    [Fact]
    public void The_pass_visits_the_newest_first_and_skips_a_shield_the_display_took()
    {
        var (f, unit) = OneUnit();
        unit.unitStatus.GetStatus(S(UnitSkillType.Shield, 1, 1));
        // Poison is given after the shield, so a pass that starts with the newest entry meets it
        // first. Its three turns keep it from running out here.
        unit.unitStatus.GetStatus(S(UnitSkillType.Poison, 3, 3));
        var watch = f.Clock.Now;
        unit.DoStatusEffect();
        // Poison first: its entry is taken by the shield, so no HP is lost and the shield is gone.
        f.Advance(0.45);
        Assert.Equal(10, unit.CurrentHP);
        Assert.False(unit.unitStatus.Has(UnitSkillType.Shield));
        Assert.True(unit.unitStatus.IsDoEffectOver);
        // The whole pass must fit into the time of one entry; a wait spent on the vanished shield
        // would push it over 0.5 s.
        Assert.True(f.Clock.Now - watch < 0.5);
    }

    [Fact]
    public void Burn_burns_at_half_the_fire_elements_attack_whatever_it_was_given()
    {
        var (f, unit) = OneUnit(hp: 50);
        var fire = f.Root.elementManager.GetElementInfoByID(221)!;
        // The 99 is there to be ignored: the stored value must come from the fire element's
        // attack, and 50 HP leaves room to see the exact loss.
        unit.unitStatus.GetStatus(S(UnitSkillType.Burn, 99, 1));
        Assert.Equal(fire.AttackPoint / 2, unit.unitStatus.BoolUnitHasTargetStatus(UnitSkillType.Burn).Value);
        Pass(f, unit);
        Assert.Equal(50 - fire.AttackPoint / 2, unit.CurrentHP);
    }

    [Fact]
    public void The_status_stage_lasts_as_long_as_the_most_burdened_unit_needs()
    {
        var (f, unit) = OneUnit(hp: 100);
        // Five turns keep the statuses from expiring, and 100 HP keeps the poison from killing the
        // unit before the stage ends.
        foreach (var kind in new[] { UnitSkillType.Poison, UnitSkillType.DamageTab, UnitSkillType.MPEveryTurnUp })
            unit.unitStatus.GetStatus(S(kind, 1, 5));
        f.Controller.turnStage = TurnStageType.ElementEliminate_Fall_Fill_End;
        f.Root.unitManager.UnitTurnStart();
        Assert.Equal(TurnStageType.UnitDoStatus, f.Controller.turnStage);
        // The stage still runs at 1.15 s and is over by 1.25 s, which is about 0.4 s for each of
        // the three statuses.
        f.Advance(1.15);
        Assert.Equal(TurnStageType.UnitDoStatus, f.Controller.turnStage);
        f.Advance(0.1);
        Assert.NotEqual(TurnStageType.UnitDoStatus, f.Controller.turnStage);
        Assert.Equal(1, unit.CurrentMP);
        Assert.True(unit.unitStatus.IsDamageTag);
    }
}
