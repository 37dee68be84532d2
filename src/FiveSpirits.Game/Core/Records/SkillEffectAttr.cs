namespace FiveSpirits.Game;

/// <summary>One effect entry, shared in shape by elements, skills, rewards and unit skills.</summary>
public class SkillEffectAttr
{
    public UnitSkillType SkillEffectType;
    public int Value;
    public int DurationTime;

    /// <summary>Reserved: no rule reads it.</summary>
    public int Range;

    /// <summary>Reserved: rewards carry their own timing.</summary>
    public BlessingTiming blessingTiming;

    /// <summary>Reserved: no rule reads it.</summary>
    public BlessingCondition skillStartCondition;

    public SkillEffectAttr()
    {
    }

    public SkillEffectAttr(UnitSkillType type, int value, int durationTime)
    {
        SkillEffectType = type;
        Value = value;
        DurationTime = durationTime;
    }

    /// <summary>A copy of every field (all of them values).</summary>
    internal SkillEffectAttr Copy() => (SkillEffectAttr)MemberwiseClone();
}
