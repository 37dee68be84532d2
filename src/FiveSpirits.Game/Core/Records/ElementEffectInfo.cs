namespace FiveSpirits.Game;

/// <summary>A reusable effect list that element levels refer to by id.</summary>
public class ElementEffectInfo
{
    public int ID;
    public List<SkillEffectAttr> SkillEffectList = [];

    public ElementEffectInfo()
    {
    }

    public ElementEffectInfo(int id, List<SkillEffectAttr> list)
    {
        ID = id;
        SkillEffectList = list;
    }
}
