namespace FiveSpirits.Game;

/// <summary>An enemy skill: a name shown over the unit and its effects in text order.</summary>
public class UnitSkillInfo
{
    public int ID;
    public string Name = "";
    public string Introduce = "";
    public string SpritePath = "";
    public List<UnitSkillEffectInfo> unitSkillEffectInfoList = [];
}
