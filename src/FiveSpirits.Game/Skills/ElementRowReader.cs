/*
 * Builds an ElementInfo from a table row, with a list of level records when the element is of the
 * normal type. Read takes the shared columns first, then the remaining ones, and passes each
 * nested level object to ReadLevel, which looks up its effects through the manager. The manager's
 * effect list must therefore be filled before a row with levels is read, as Init does.
 */
namespace FiveSpirits.Game;

/// <summary>Turns one row of the element table into a catalogue record.</summary>
internal static class ElementRowReader
{
    public static ElementInfo Read(TableRow row, ElementManager manager)
    {
        var name = row.String("名称");
        var id = row.Int("ID");
        var spritePath = row.String("图片路径");
        var introduce = row.Text("元素说明");
        var kind = row.Enum<ElementType>("元素类型");
        // Other types stop here, so their rows are not asked for the quality, price, unlock or
        // level columns.
        if (kind != ElementType.Normal) return new ElementInfo(id, name, introduce, spritePath, kind);

        var quality = row.Enum<ElementQuality>("品质");
        var price = row.Int("价格");
        var currentLevel = row.Int("当前等级");
        var typeId = row.Int("元素类型ID");
        var passiveOne = row.Int("被动1解锁等级");
        var skillLevel = row.Int("技能解锁等级");
        var passiveTwo = row.Int("被动解锁2等级");
        var skillId = row.Int("技能ID");
        var rewardId = row.Int("天赋ID");
        var levels = new List<ElementLevelInfo>();
        foreach (var entry in row.Objects("不同等级效果")) levels.Add(ReadLevel(entry, manager));
        return new ElementInfo(id, name, introduce, spritePath, kind, quality, price, currentLevel, typeId,
            passiveOne, skillLevel, passiveTwo, skillId, rewardId, levels);
    }

    private static ElementLevelInfo ReadLevel(TableRow entry, ElementManager manager)
    {
        var level = entry.IntFromText("等级");
        var cost = entry.IntFromText("花费");
        var effectIntroduce = entry.Text("效果说明");
        var upIntroduce = entry.Text("升级说明");
        var upCost = entry.IntFromText("升级花费");
        var range = entry.IntFromText("范围");
        var attack = entry.IntFromText("伤害");
        var hp = entry.IntFromText("血量");
        // An id missing from the manager's effect list throws, so a bad reference stops the load
        // instead of yielding a level without effects.
        var effectId = entry.IntFromText("元素效果id");
        var effect = manager.GetElementEffectInfoByID(effectId)
                     ?? throw entry.Fail("元素效果id", "没有id为" + effectId + "的元素效果");
        // Levels own their entries: applying a level rewrites the first one.
        var effects = CopyClass.CopyListWithBinarySerialize(effect.SkillEffectList);
        return new ElementLevelInfo(level, cost, effectIntroduce, upIntroduce, upCost, range, attack, hp, effects);
    }
}
