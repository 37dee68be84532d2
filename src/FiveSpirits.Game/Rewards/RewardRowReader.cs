/*
 * Builds a RewardInfo from a table row, with one RewardEffectInfo for each recognised entry in the
 * row's effect list. Read takes the descriptive columns and passes each entry to ReadEffect, which
 * reads timing and condition first and then the keys that belong to the entry's target. Keys that
 * do not apply are not read, so their fields keep their defaults, and RewardEffectSystem later
 * tells the kinds apart by those defaults.
 */
namespace FiveSpirits.Game;

/// <summary>Turns one row of the reward table into a blessing.</summary>
internal static class RewardRowReader
{
    public static RewardInfo Read(TableRow row)
    {
        var name = row.String("名称");
        var id = row.Int("ID");
        var spritePath = row.String("图片路径");
        var introduce = row.String("天赋说明");
        var effects = new List<RewardEffectInfo>();
        foreach (var entry in row.Objects("具体效果"))
        {
            // A null result is left out, so one unrecognised entry does not cost the blessing its
            // other effects; if none is recognised, the blessing still loads with an empty list.
            var effect = ReadEffect(entry);
            if (effect is not null) effects.Add(effect);
        }

        return new RewardInfo(id, name, spritePath, introduce, effects);
    }

    private static RewardEffectInfo? ReadEffect(TableRow entry)
    {
        var effect = new RewardEffectInfo
        {
            blessingTiming = entry.OptionalEnum("发动时机", BlessingTiming.None),
            blessingCondition = entry.OptionalEnum("发动条件", BlessingCondition.None),
        };
        // Needs blessingCondition to be set already, because it decides which keys are read. The
        // count and id are written straight to the effect, while the direction of the comparison
        // comes back as the result.
        var isGreater = ReadCondition(entry, effect);
        switch (entry.String("作用对象"))
        {
            case "Other":
                effect.otherSkillType = entry.Enum<OtherSkillType>("效果类型");
                effect.Value = entry.Int("效果值");
                return effect;
            case "Unit":
                foreach (var unitEffect in entry.Objects("单位具体效果"))
                    effect.SkillEffectAttrList.Add(new SkillEffectAttr(unitEffect.Enum<UnitSkillType>("效果类型"),
                        unitEffect.OptionalInt("效果值"), unitEffect.OptionalInt("持续时间")));
                effect.IsGreater = isGreater;
                return effect;
            case "Element":
                ReadElementPart(entry, effect);
                effect.IsGreater = isGreater;
                return effect;
            default:
                return null;
        }
    }

    /// <summary>Reads the condition's own keys; returns "at least" for the board-count condition.</summary>
    private static bool ReadCondition(TableRow entry, RewardEffectInfo effect)
    {
        switch (effect.blessingCondition)
        {
            case BlessingCondition.TurnTimer or BlessingCondition.EliminateCount:
                effect.CheckElementCount = entry.Int("需要个数");
                return false;
            case BlessingCondition.EliminateElementID:
                effect.CheckElementID = entry.Int("检测元素面板ID");
                return false;
            case BlessingCondition.BoardElementCount:
                effect.CheckElementCount = entry.Int("需要个数");
                effect.CheckElementID = entry.Int("检测元素面板ID");
                // With a count of 10 and board id 2, true lets the effect fire at 10 or more such
                // pieces and false at 10 or fewer; exactly 10 passes either way.
                return entry.IsTrue("大于需要个数");
            default:
                return false;
        }
    }

    private static void ReadElementPart(TableRow entry, RewardEffectInfo effect)
    {
        effect.elementSkillType = entry.Enum<ElementSkillType>("效果类型");
        // Kinds without a case, such as UpsetBoardElement, need no further keys.
        switch (effect.elementSkillType)
        {
            case ElementSkillType.CrossEliminate or ElementSkillType.SquareEliminate:
                effect.EliminateRange = entry.Int("消除范围");
                effect.EffectCount = entry.Int("作用次数");
                effect.IsGuide = entry.IsTrue("是否引导");
                break;
            case ElementSkillType.ElementChange:
                effect.BeChangeElementID = entry.Int("被改变元素ID");
                effect.ChangeToElementID = entry.Int("目标元素ID");
                effect.ChangeElmentCount = entry.Int("改变个数");
                break;
            // Only the target id is read, so BeChangeElementID stays 0; for ElementEliminate,
            // RewardEffect takes that 0 as the sign to use the target id as the source too.
            case ElementSkillType.ElementEliminate or ElementSkillType.ElementAdd:
                effect.ChangeToElementID = entry.Int("目标元素ID");
                effect.ChangeElmentCount = entry.Int("改变个数");
                break;
        }
    }
}
