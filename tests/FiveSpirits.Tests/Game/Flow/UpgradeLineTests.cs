using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Flow;

public class UpgradeLineTests
{
    // An element at level 6 with the passive at 7, the skill at 8 and the blessing at 9.
    [Theory]
    [InlineData(7, "中毒", "伤害+3,血量+5\n解锁被动：中毒")]
    [InlineData(7, "", "伤害+3,血量+5\n解锁被动：范围伤害")] // a level without its own text keeps the current one
    [InlineData(8, "中毒", "伤害+3,血量+5\n解锁技能：火焰")]
    [InlineData(9, "中毒", "伤害+3,血量+5\n解锁天赋：祝福")]
    [InlineData(10, "中毒", "伤害+3,血量+5")]
    public void The_upgrade_line_names_what_the_next_level_unlocks(int nextLevel, string nextEffect, string expected)
    {
        var element = new ElementInfo { PassiveOneLevel = 7, SkillLevel = 8, PassiveTwoLevel = 9, EffectIntroduce = "范围伤害", AttackPoint = 10, ElementHP = 20 };
        var next = new ElementLevelInfo { Level = nextLevel, EffectIntroduce = nextEffect, AttackPoint = 13, ElementHP = 25 };

        Assert.Equal(expected, ElementPanel.UpIntroduce(element, next, "火焰", "祝福"));
    }
}
