namespace FiveSpirits.Game;

/// <summary>
/// One blessing effect. Its kind shows in which fields are set: a non-None <see cref="otherSkillType"/>
/// (player numbers), else a non-None <see cref="elementSkillType"/> (board), else unit effects.
/// </summary>
public class RewardEffectInfo
{
    public BlessingTiming blessingTiming;
    public BlessingCondition blessingCondition;
    public int CheckElementCount;
    public int CheckElementID;
    public bool IsGreater;

    /// <summary>Run-time counter of the turn-period condition; lives in the catalogue record.</summary>
    public int Timer;

    public OtherSkillType otherSkillType;
    public int Value;
    public List<SkillEffectAttr> SkillEffectAttrList = [];
    public ElementSkillType elementSkillType;
    public int EliminateRange;
    public int EffectCount;
    public bool IsGuide;
    public int BeChangeElementID;
    public int ChangeToElementID;
    public int ChangeElmentCount;
}
