namespace FiveSpirits.Game;

/// <summary>
/// A player skill. Catalogue instances are shared with the cards, so the run-time MP and cool-down
/// live here too.
/// </summary>
public class SkillInfo
{
    public string Name = "";
    public int SkillID;
    public string SpritePath = "";
    public string SkillIntroduce = "";
    public int Level;
    public int Price;
    public int CurrentMP;
    public int CostMP;
    public int CoolTime;
    public int Timer;
    public ElementSkillType skillType;
    public bool IsDirectivity;
    public int Range;
    public int ChangeElementIDInBoard;
    public int TargetElementIDInBoard;

    /// <summary>Pieces a board operation touches; catalogue skills keep 0.</summary>
    public int ChangeCount;

    public List<SkillEffectAttr> SkillEffectAttrList = [];

    public SkillInfo()
    {
    }

    /// <summary>A table row's skill.</summary>
    public SkillInfo(string name, int skillID, string spritePath, string skillIntroduce, int level, int price,
        int coolTime, int costMP, ElementSkillType skillType, bool isDirectivity, int range,
        int changeElementIDInBoard, int targetElementIDInBoard, List<SkillEffectAttr> skillEffectAttrList)
    {
        Name = name;
        SkillID = skillID;
        SpritePath = spritePath;
        SkillIntroduce = skillIntroduce;
        Level = level;
        Price = price;
        CoolTime = coolTime;
        CostMP = costMP;
        this.skillType = skillType;
        IsDirectivity = isDirectivity;
        Range = range;
        ChangeElementIDInBoard = changeElementIDInBoard;
        TargetElementIDInBoard = targetElementIDInBoard;
        SkillEffectAttrList = skillEffectAttrList;
    }

    /// <summary>A cross or square made by a blessing.</summary>
    public SkillInfo(ElementSkillType skillType, int range)
    {
        this.skillType = skillType;
        Range = range;
    }

    /// <summary>A conversion, elimination or addition made by a blessing.</summary>
    public SkillInfo(ElementSkillType skillType, int changeElementIDInBoard, int targetElementIDInBoard, int changeCount)
    {
        this.skillType = skillType;
        ChangeElementIDInBoard = changeElementIDInBoard;
        TargetElementIDInBoard = targetElementIDInBoard;
        ChangeCount = changeCount;
    }
}
