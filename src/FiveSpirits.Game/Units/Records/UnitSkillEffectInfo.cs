namespace FiveSpirits.Game;

/// <summary>One effect of an enemy skill: on units, on board pieces or on the player.</summary>
public class UnitSkillEffectInfo
{
    /// <summary><c>UnitCreate</c>: applied when the unit is created; <c>None</c>: when the skill is used.</summary>
    public BlessingTiming blessingTiming;

    public BlessingConditionInfo blessingConditionInfo = new();
    public SkillEffectObject skillEffectObject;
    public UnitSkillInfo unitSkillInfo = new();
    public OtherSkillInfo otherSkillInfo = new();
    public ElementSkillInfo elementSkillInfo = new();

    /// <summary>The part that works on units.</summary>
    public class UnitSkillInfo
    {
        /// <summary>-1 every unit, -2 the user itself, n that many at random.</summary>
        public int TargetUnit;

        public int EffectRange;
        public UnitSkillType unitSkillType;
        public int value;
        public int time;
    }

    /// <summary>The part that works on the player.</summary>
    public class OtherSkillInfo
    {
        public OtherSkillType otherSkillType;
        public int Value;
    }

    /// <summary>The part that works on board pieces.</summary>
    public class ElementSkillInfo
    {
        /// <summary>-1 aims at pieces; anything else at none.</summary>
        public int TargetElement;

        /// <summary>-2 the square around the user, -1 the plus, n that many under the user.</summary>
        public int EffectElementCount;

        public ElementSkillType elementSkillType;
        public int BlockHP;
    }

    /// <summary>The condition of an effect; enemy skills always leave it at none.</summary>
    public class BlessingConditionInfo
    {
        public BlessingCondition blessingCondition;
        public int CheckElementCount;
        public int CheckElementID;
        public bool IsGreater;
        public int Timer;
    }
}
