namespace FiveSpirits.Game;

/// <summary>An enemy definition. The catalogue copy is never changed: every unit gets a deep copy.</summary>
public class UnitInfo : IDeepCopy<UnitInfo>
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

    /// <summary>The texts are immutable; the one list is the only thing to copy.</summary>
    public UnitInfo DeepCopy()
    {
        var copy = (UnitInfo)MemberwiseClone();
        copy.UnactiveSkillIDList = [.. UnactiveSkillIDList];
        return copy;
    }
}
