namespace FiveSpirits.Game;

// Numbers the game adds up or counts down with: each within what it can mean. A negative price
// pays the player for an upgrade, a negative attack heals them, a stage worth two thousand million
// gold overflows the purse.
public sealed partial class ContentChecker
{
    /// <summary>Above this no gold, HP, damage or MP figure means anything a player could meet, and sums of them stay far from overflow.</summary>
    public const int Largest = 1_000_000;

    private void CheckRanges()
    {
        var elements = _content.Elements.AllElementInfoList;
        for (var i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.elementType != ElementType.Normal) continue;
            const string file = ElementManager.ElementFile;
            InRange(file, i, "价格", e.Price, 0);
            InRange(file, i, "被动1解锁等级", e.PassiveOneLevel, 1);
            InRange(file, i, "技能解锁等级", e.SkillLevel, 1);
            InRange(file, i, "被动解锁2等级", e.PassiveTwoLevel, 1);
            for (var l = 0; l < e.elementLevelInfoList.Count; l++)
            {
                var level = e.elementLevelInfoList[l];
                var at = $"不同等级效果[{l}].";
                InRange(file, i, at + "等级", level.Level, 1);
                InRange(file, i, at + "升级花费", level.UpCost, 0);
                InRange(file, i, at + "伤害", level.AttackPoint, 0);
                InRange(file, i, at + "血量", level.ElementHP, 1);
                InRange(file, i, at + "范围", level.Range, 0, 8);
            }
        }
        var skills = _content.Skills.AllSkillInfoList;
        for (var i = 0; i < skills.Count; i++)
        {
            // A card that needs no MP would be full at every turn, one that needs a negative amount always.
            InRange(SkillManager.SkillFile, i, "魔法", skills[i].CostMP, 1);
            InRange(SkillManager.SkillFile, i, "冷却", skills[i].CoolTime, 0);
            InRange(SkillManager.SkillFile, i, "价格", skills[i].Price, 0);
        }
        var units = _content.Units.AllUnitInfoList;
        for (var i = 0; i < units.Count; i++)
        {
            var u = units[i];
            InRange(UnitManager.UnitFile, i, "血量", u.HP, int.MinValue); // too few is checked with the unit's other rules
            InRange(UnitManager.UnitFile, i, "攻击力", u.AttackPoint, 0);
            InRange(UnitManager.UnitFile, i, "行动间隔", u.ActInterval, 1);
            InRange(UnitManager.UnitFile, i, "回怒值", u.RecoverMP, 0);
            InRange(UnitManager.UnitFile, i, "转怒值", u.DamageToMP, 0);
        }
        var stages = _content.Stages.AllStageInfoList;
        for (var i = 0; i < stages.Count; i++) InRange(StageManager.StageFile, i, "通关金币", stages[i].RewardGold, 0);
    }

    private void InRange(string file, int row, string key, int value, int min, int max = Largest)
    {
        if (value < min) Problem(file, row, key, $"{value} 应为 {min} 以上");
        else if (value > max) Problem(file, row, key, $"{value} 太大, 至多为 {max}");
    }
}
