/*
 * Tests how a skill's effect is spread over the units in battle when it goes through
 * UseSkillSystem.SkillTakeEffectToUnit. Three puts units A, B and C on a calm board, with C as
 * protector if asked, and Taken turns their remaining HP into damage once the displays have run.
 * The cases cover split, all-unit, scattered and single damage, with and without a protector, and
 * a status given to one unit.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Skills;

public class DispatcherTests
{
    /// <summary>Three units A, B, C in a row, C protecting the others when asked; the skill use of the battle.</summary>
    private static (BoardFixture F, Unit[] Units) Three(int seed = 1, bool protector = false)
    {
        var f = new BoardFixture(seed, BoardFixture.Calm);
        f.EnterPowers(level: 1);
        // With 100 HP each, none of the hits used here can kill, so lost HP equals damage taken.
        var units = new[] { f.PutUnit(BoardFixture.Row(hp: 100), 0, 5), f.PutUnit(BoardFixture.Row(hp: 100), 2, 5), f.PutUnit(BoardFixture.Row(hp: 100), 4, 5) };
        // Applied after all three units are placed; C is last in the list, which the expected
        // numbers rely on.
        if (protector) units[2].unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Protect, 0, 9));
        return (f, units);
    }

    /// <summary>Damage each unit took once every display has run.</summary>
    private static int[] Taken(BoardFixture f, Unit[] units)
    {
        // HP is read after the displays, when the damage has landed. The result is the total since
        // the start, so a second call without new hits gives the same numbers.
        f.Advance(5);
        return units.Select(u => 100 - u.CurrentHP).ToArray();
    }

    private static SkillEffectAttr Hit(UnitSkillType kind, int value) => new(kind, value, 0);

    /// <summary>
    /// Half of 7 is cut down to 3. With a protector, A still takes its full 7, while B's 3 moves to
    /// C on top of C's own 3, which makes 6.
    /// </summary>
    [Theory]
    [InlineData(false, 7, 3, 3)]
    [InlineData(true, 7, 0, 6)]
    public void Split_damage_hits_the_target_whole_and_the_others_by_half(bool protector, int a, int b, int c)
    {
        var (f, units) = Three(protector: protector);
        using var _ = f;
        UseSkillSystem.SkillTakeEffectToUnit(Hit(UnitSkillType.SplitDamage, 7), units[0]);
        Assert.Equal([a, b, c], Taken(f, units));
    }

    /// <summary>
    /// The protector takes its own 4 and the 4 meant for each of the other two: 3 x 4 = 12.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 4, 4)]
    [InlineData(true, 0, 0, 12)]
    public void All_unit_damage_goes_to_the_protector_once_per_unit(bool protector, int a, int b, int c)
    {
        var (f, units) = Three(protector: protector);
        using var _ = f;
        UseSkillSystem.SkillTakeEffectToUnit(Hit(UnitSkillType.AllDamage, 4), null);
        Assert.Equal([a, b, c], Taken(f, units));
    }

    /// <summary>
    /// The shares are random, so several seeds are tried and the rules are checked instead of fixed
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Scattered_damage_is_shared_down_the_list_and_the_last_unit_takes_the_rest(int seed)
    {
        var (f, units) = Three(seed);
        using var _ = f;
        UseSkillSystem.SkillTakeEffectToUnit(Hit(UnitSkillType.ScatterDamage, 10), null);
        var taken = Taken(f, units);
        Assert.Equal(10, taken.Sum());
        Assert.True(taken[0] >= 1);
        // Once the share is used up nobody further down gets anything; until then everybody gets at least 1.
        var before = 0;
        foreach (var t in taken)
        {
            // For shares of 4, 6 and 0, the running sum before the third unit is 10, so it must
            // get nothing. For 3, 3 and 4 it is 6, so the third must get at least 1.
            if (before >= 10) Assert.Equal(0, t);
            else Assert.True(t >= 1);
            before += t;
        }
    }

    [Fact]
    public void Scattered_damage_all_goes_to_a_protector()
    {
        var (f, units) = Three(protector: true);
        using var _ = f;
        // Nothing is shared out here: C takes the whole 10 in place of the others.
        UseSkillSystem.SkillTakeEffectToUnit(Hit(UnitSkillType.ScatterDamage, 10), null);
        Assert.Equal([0, 0, 10], Taken(f, units));
    }

    [Fact]
    public void Single_damage_without_a_unit_hits_one_unit_and_on_an_empty_board_nothing()
    {
        var (f, units) = Three();
        using var _ = f;
        UseSkillSystem.SkillTakeEffectToUnit(Hit(UnitSkillType.SingleDamage, 5), null);
        Assert.Equal(5, Taken(f, units).Sum());
        // A sum of 5 could also be 2 and 3; this shows that one unit took it all.
        Assert.Single(Taken(f, units), t => t == 5);

        // The effect call is given no board, so the empty fixture is built right before these
        // calls to be the battle they act on. They pass by not throwing.
        using var empty = new BoardFixture(1, BoardFixture.Calm);
        empty.EnterPowers(level: 1);
        UseSkillSystem.SkillTakeEffectToUnit(Hit(UnitSkillType.SingleDamage, 5), null);
        UseSkillSystem.SkillTakeEffectToUnit(Hit(UnitSkillType.Stun, 0), null);
        UseSkillSystem.SkillTakeEffectToUnit(Hit(UnitSkillType.Repel, 1), null);
    }

    [Fact]
    public void A_status_effect_goes_to_the_unit_given()
    {
        var (f, units) = Three();
        using var _ = f;
        // B is neither first nor last in the list, so a default choice of either end would show.
        UseSkillSystem.SkillTakeEffectToUnit(new SkillEffectAttr(UnitSkillType.Burn, 0, 2), units[1]);
        Assert.True(units[1].unitStatus.Has(UnitSkillType.Burn));
        Assert.False(units[0].unitStatus.Has(UnitSkillType.Burn));
    }
}
