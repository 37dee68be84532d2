namespace FiveSpirits.Game;

/// <summary>
/// One element of the catalogue, also the kind record of a board piece. Catalogue instances are
/// shared by the board, the cards and the screens, so a level applied here is seen everywhere.
/// </summary>
public class ElementInfo
{
    public string Name = "";
    public string Introduce = "";
    public int ID;
    public string SpritePath = "";
    public int Price;
    public ElementQuality elementQuality;
    public ElementType elementType;
    public int PassiveOneLevel;
    public int SkillLevel;
    public int PassiveTwoLevel;
    public int CurrentLevel;
    public int Cost;
    public string EffectIntroduce = "";
    public int Range;
    public int AttackPoint;
    public int ElementHP;
    public List<SkillEffectAttr> SkillEffectList = [];
    public int BlockHP;
    public int ElementTypeID;
    public List<int> ActiveSkillIDList = [];
    public int CurrentSkillID;
    public List<int> RewardIDList = [];
    public int CurrentRewardID;
    public List<ElementLevelInfo> elementLevelInfoList = [];

    public ElementInfo()
    {
    }

    public ElementInfo(int id, string name, string elementintroduce, string spritePath, ElementType elementtype)
    {
        // The introduce text has never been stored; the screens show the level's text instead.
        _ = elementintroduce;
        ID = id;
        Name = name;
        SpritePath = spritePath;
        elementType = elementtype;
    }

    public ElementInfo(int id, string name, string elementintroduce, string spritePath, ElementType elementtype,
        ElementQuality elementquality, int price, int currentLevel, int elementTypeID, int passiveonelevel,
        int skilllevel, int passivetwolevel, int skillid, int rewardid, List<ElementLevelInfo> elementLevelInfos)
        : this(id, name, elementintroduce, spritePath, elementtype)
    {
        elementQuality = elementquality;
        Price = price;
        CurrentLevel = currentLevel;
        ElementTypeID = elementTypeID;
        PassiveOneLevel = passiveonelevel;
        SkillLevel = skilllevel;
        PassiveTwoLevel = passivetwolevel;
        CurrentSkillID = skillid;
        CurrentRewardID = rewardid;
        elementLevelInfoList = elementLevelInfos;
    }

    /// <summary>
    /// Applies a level. The effect list is the level's own object, not a copy, and its first entry
    /// always carries the level's damage.
    /// </summary>
    public void SetByLevelInfo(ElementLevelInfo level)
    {
        CurrentLevel = level.Level;
        EffectIntroduce = level.EffectIntroduce;
        Cost = level.Cost;
        Range = level.Range;
        AttackPoint = level.AttackPoint;
        ElementHP = level.ElementHP;
        SkillEffectList = level.SkillEffectList;
        if (SkillEffectList.Count > 0) SkillEffectList[0].Value = AttackPoint;
    }
}
