/*
 * Checks unit skills from their table text to their effect on pieces, player and units. Skill
 * turns one effect string into a UnitSkillInfo through the real parser and reader. Some tests hand
 * it straight to UnitUseSkill. Others add it to AllUnitSkillInfoList under a new ID, so that it
 * takes effect as a passive when a unit is created or as the active skill when a unit acts.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Units;

public class UnitSkillTests
{
    /// <summary>A skill of one effect read from its table text, as the catalogue reads it.</summary>
    private static UnitSkillInfo Skill(string effect)
    {
        // The doubled dollar sign makes only the double braces a placeholder, so the single braces
        // of the JSON stay literal. The keys are the column names the reader looks up.
        var rows = JsonTable.Parse("UnitSkillInfo.json", $$"""[{"技能名称":"t","技能id":900,"技能图片路径":"","技能说明":"","技能效果":"{{effect}}"}]""");
        return UnitSkillRowReader.Read(rows[0]);
    }

    /// <summary>
    /// Each row is the one before it shifted by one, so no piece equals a neighbour beside, above
    /// or below it.
    /// </summary>
    private static BoardFixture Board() => new(1,
        "1 2 3 4 5", "2 3 4 5 1", "3 4 5 1 2", "4 5 1 2 3", "5 1 2 3 4");

    [Fact]
    public void A_plus_shaped_block_skill_turns_the_normal_pieces_around_the_unit_into_blocks()
    {
        var f = Board();
        // Locked before the skill runs, so this cell of the plus no longer counts as a normal
        // piece.
        f.At(2, 3).SetLock();
        var unit = f.PutUnit(BoardFixture.Row(), 2, 2);
        f.Root.unitSkillManager.UnitUseSkill(unit, Skill("0,0,2,-1,-1,1002,3"));
        foreach (var (x, y) in new[] { (1, 2), (2, 2), (3, 2), (2, 1) })
        {
            Assert.True(f.At(x, y).IsBlock, $"({x},{y})");
            Assert.Equal(3, f.At(x, y).ElementInfo.BlockHP);
        }
        // Locked: kept as it was; outside the plus: untouched.
        Assert.True(f.At(2, 3).IsLocked);
        Assert.False(f.At(2, 3).IsBlock);
        Assert.False(f.At(1, 1).IsBlock);
    }

    /// <summary>
    /// Each kind leaves a different mark: 1001 locks, 1003 blanks, 1004 makes bubbles and 1005
    /// makes pieces useless, as the switch below reads them.
    /// </summary>
    [Theory]
    [InlineData(1001)]
    [InlineData(1003)]
    [InlineData(1004)]
    [InlineData(1005)]
    public void A_square_skill_changes_the_pieces_of_the_square_and_leaves_out_cells_off_the_board(int kind)
    {
        var f = Board();
        var unit = f.PutUnit(BoardFixture.Row(), 0, 0);
        f.Root.unitSkillManager.UnitUseSkill(unit, Skill($"0,0,2,-1,-2,{kind}"));
        var changed = f.Board.ElementList.Where(e => kind switch
        {
            1001 => e.IsLocked,
            1003 => e.ElementInfo.elementType == ElementType.Blank,
            1004 => e.IsBubble,
            _ => e.IsUseless,
        }).Select(e => (e.Pos.X, e.Pos.Y)).OrderBy(p => p).ToList();
        // The square reaches one cell each way from the corner unit; of its nine cells only these
        // four are on the board. Sorting makes the result independent of the order of ElementList.
        Assert.Equal([(0f, 0f), (0f, 1f), (1f, 0f), (1f, 1f)], changed);
    }

    [Fact]
    public void A_player_effect_takes_value_times_attack_halved()
    {
        var f = Board();
        f.Root.playerManager.MaxHp = f.Root.playerManager.HP = 40;
        var unit = f.PutUnit(BoardFixture.Row(attack: 5), 2, 2);
        f.Root.unitSkillManager.UnitUseSkill(unit, Skill("0,0,3,1001,2"));
        // Value 2 times attack 5, halved, is 5: 40 - 5 = 35.
        Assert.Equal(35, f.Root.playerManager.HP);
    }

    [Fact]
    public void A_passive_self_shield_is_there_from_creation_and_an_all_unit_passive_leaves_out_the_new_unit()
    {
        var f = Board();
        var first = f.PutUnit(BoardFixture.Row(), 0, 4);
        var skills = f.Root.unitSkillManager.AllUnitSkillInfoList;
        // Both skills must be in the list before the second unit is placed, because its passives
        // take effect during creation and are named by ID.
        skills.Add(Renamed(Skill("-1,0,1,-2,1013,1,1"), 901));
        skills.Add(Renamed(Skill("-1,0,1,-1,1003,4,3"), 902));
        var info = BoardFixture.Row();
        info.UnactiveSkillIDList = [901, 902];
        var second = f.PutUnit(info, 3, 4);
        Assert.True(second.unitStatus.Has(UnitSkillType.Shield));
        Assert.True(first.unitStatus.Has(UnitSkillType.Defense1));
        Assert.False(second.unitStatus.Has(UnitSkillType.Defense1));
    }

    /// <summary>
    /// Skill gives every skill the ID 900, so those added to the shared list need distinct ones.
    /// The object passed in is changed and returned, not copied.
    /// </summary>
    private static UnitSkillInfo Renamed(UnitSkillInfo skill, int id)
    {
        skill.ID = id;
        return skill;
    }

    [Fact]
    public void A_full_rage_unit_uses_its_active_skill_instead_of_attacking_and_spends_all_its_rage()
    {
        var f = Board();
        f.Root.playerManager.MaxHp = f.Root.playerManager.HP = 40;
        f.Root.unitSkillManager.AllUnitSkillInfoList.Add(Renamed(Skill("0,0,1,-2,1013,1,1"), 903));
        var info = BoardFixture.Row(attack: 6);
        info.ActiveSkillID = 903;
        info.RecoverMP = 30;
        var unit = f.PutUnit(info, 1, 0);
        unit.IsFirstTurn = false;
        unit.CurrentMP = 100;
        unit.UnitActSystem.Act();
        // Using the skill takes the place of the attack, so HP stays at 40. Rage ends at 0,
        // without the 30 of RecoverMP being added in this turn.
        Assert.Equal((40, 0), (f.Root.playerManager.HP, unit.CurrentMP));
        Assert.True(unit.unitStatus.Has(UnitSkillType.Shield));
        unit.UnitActSystem.Act();
        // With its rage spent the unit attacks as usual, 40 - 6 = 34, and recovers 30 rage.
        Assert.Equal((34, 30), (f.Root.playerManager.HP, unit.CurrentMP));
    }
}
