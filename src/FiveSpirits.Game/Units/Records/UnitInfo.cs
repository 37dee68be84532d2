namespace FiveSpirits.Game;

/// <summary>An enemy definition. The catalogue copy is never changed: every unit gets a deep copy.</summary>
public class UnitInfo
{
    public int UnitID;
    public string Name = "";
    public string UnitSpritePath = "";
    public string Introduce = "";
    public int Strength;
    public int SizeX;
    public int SizeY;
    public int HP;
    public int AttackPoint;
    public int ActInterval;
    public int MoveSpeed;
    public int RecoverMP;
    public int DamageToMP;
    public int ActiveSkillID;
    public List<int> UnactiveSkillIDList = [];

    /// <summary>A copy sharing nothing: every field, the list as a list of its own.</summary>
    internal UnitInfo Copy()
    {
        var copy = (UnitInfo)MemberwiseClone();
        copy.UnactiveSkillIDList = UnactiveSkillIDList is null ? null! : [.. UnactiveSkillIDList];
        return copy;
    }
}
