namespace FiveSpirits.Game;

/// <summary>Reads the effect-entry arrays that the element and skill tables share.</summary>
internal static class ElementEffectReader
{
    /// <summary>
    /// One <see cref="SkillEffectAttr"/> per entry of <paramref name="key"/>, in order. The effect table
    /// also accepts a type written as a decimal number in a string.
    /// </summary>
    public static List<SkillEffectAttr> ReadEffects(TableRow row, string key, bool allowNumberText = true)
    {
        var list = new List<SkillEffectAttr>();
        foreach (var entry in row.Objects(key))
        {
            var type = entry.Enum<UnitSkillType>("效果类型", allowNumberText);
            list.Add(new SkillEffectAttr(type, entry.Int("效果值"), entry.Int("持续时间")));
        }

        return list;
    }
}
