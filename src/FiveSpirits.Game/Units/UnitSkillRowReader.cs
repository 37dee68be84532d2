/*
 * Parses a table row strictly into a UnitSkillInfo. Read splits the effect text, Fields turns an
 * entry into integers, and ReadEntry maps them by position to the fields of its kind, checking
 * enum numbers through Defined. A missing field, a non-integer or an undefined enum number throws
 * through row.Fail, so one bad entry stops the whole row.
 */
namespace FiveSpirits.Game;

/// <summary>
/// Turns one row of the unit-skill table into a skill. The effect text is entries split by ";",
/// each of integer fields split by ",": timing, (ignored), kind, then the kind's fields.
/// </summary>
internal static class UnitSkillRowReader
{
    private const string EffectKey = "技能效果";

    public static UnitSkillInfo Read(TableRow row)
    {
        var skill = new UnitSkillInfo
        {
            Name = row.Text("技能名称"),
            ID = row.IntFromText("技能id"),
            SpritePath = row.Text("技能图片路径"),
            Introduce = row.Text("技能说明"),
        };
        var text = row.Text(EffectKey);
        // The id-0 row stands for "no skill": its effects are never read.
        if (skill.ID == 0) return skill;
        if (text.Trim().Length == 0) throw row.Fail(EffectKey, "技能效果为空");
        // Zero-based position for the error texts; it advances for dropped entries too, so it
        // matches the place in the table cell.
        var index = 0;
        foreach (var entry in text.Split(';'))
        {
            var effect = ReadEntry(row, index, Fields(row, index, entry));
            if (effect is not null) skill.unitSkillEffectInfoList.Add(effect);
            index++;
        }

        return skill;
    }

    private static UnitSkillEffectInfo? ReadEntry(TableRow row, int index, int[] f)
    {
        // Turns a short entry into an error naming the missing field; surplus fields are ignored.
        int At(int i) => i < f.Length ? f[i] : throw row.Fail(EffectKey, $"第 {index} 条效果缺少第 {i} 个字段");
        var effect = new UnitSkillEffectInfo
        {
            blessingTiming = At(0) == -1 ? BlessingTiming.UnitCreate : BlessingTiming.None,
        };
        // The value is unused, but reading it makes an entry that ends after its timing fail with
        // field 1 named.
        _ = At(1);
        // With k the number of a status kind, "-1,0,1,-2,k,5,3" is a creation-time effect on
        // units: target -2, value 5, time 3.
        switch (At(2))
        {
            case 1:
                effect.skillEffectObject = SkillEffectObject.Unit;
                effect.unitSkillInfo.TargetUnit = At(3);
                effect.unitSkillInfo.unitSkillType = Defined<UnitSkillType>(row, index, At(4));
                effect.unitSkillInfo.value = At(5);
                effect.unitSkillInfo.time = At(6);
                return effect;
            case 2:
                effect.skillEffectObject = SkillEffectObject.Element;
                effect.elementSkillInfo.TargetElement = At(3);
                effect.elementSkillInfo.EffectElementCount = At(4);
                effect.elementSkillInfo.elementSkillType = Defined<ElementSkillType>(row, index, At(5));
                // Other board effects may stop after six fields; ToBlock needs a seventh.
                if (effect.elementSkillInfo.elementSkillType == ElementSkillType.ToBlock)
                    effect.elementSkillInfo.BlockHP = At(6);
                return effect;
            case 3:
                effect.skillEffectObject = SkillEffectObject.Other;
                effect.otherSkillInfo.otherSkillType = Defined<OtherSkillType>(row, index, At(3));
                effect.otherSkillInfo.Value = At(4);
                return effect;
            default:
                // Read drops an entry of unknown kind without an error.
                return null;
        }
    }

    private static int[] Fields(TableRow row, int index, string entry)
    {
        var parts = entry.Split(',');
        var fields = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!TableRow.TryParseInt(parts[i], out fields[i]))
                throw row.Fail(EffectKey, $"第 {index} 条效果的第 {i} 个字段 \"{parts[i]}\" 不是整数");
        return fields;
    }

    /// <summary>
    /// A plain cast would let an undefined number through; this stops it while the table is
    /// loading.
    /// </summary>
    private static T Defined<T>(TableRow row, int index, int number) where T : struct, Enum =>
        EnumValues.TryFromNumber<T>(number, out var value)
            ? value
            : throw row.Fail(EffectKey, $"第 {index} 条效果: {number} 不是 {typeof(T).Name} 的值");
}
