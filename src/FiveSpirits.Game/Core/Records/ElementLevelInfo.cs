namespace FiveSpirits.Game;

/// <summary>The values of one level of an element.</summary>
public class ElementLevelInfo
{
    public int Level;
    public int Cost;
    public int AttackPoint;
    public int ElementHP;
    public string EffectIntroduce = "";
    public string UpIntroduce = "";

    /// <summary>Gold needed to reach this level.</summary>
    public int UpCost;

    /// <summary>Reach of the element's elimination effect on units.</summary>
    public int Range;

    /// <summary>The level's effects, owned by this level; the first one is the damage entry.</summary>
    public List<SkillEffectAttr> SkillEffectList = [];

    public ElementLevelInfo()
    {
    }

    public ElementLevelInfo(int level, int cost, string effectintroduce, string upIntroduce, int upcost,
        int range, int attackpoint, int elementhp, List<SkillEffectAttr> skills)
    {
        Level = level;
        Cost = cost;
        EffectIntroduce = effectintroduce;
        UpIntroduce = upIntroduce;
        UpCost = upcost;
        Range = range;
        AttackPoint = attackpoint;
        ElementHP = elementhp;
        SkillEffectList = skills;
    }
}
