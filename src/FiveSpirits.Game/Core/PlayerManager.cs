namespace FiveSpirits.Game;

/// <summary>The player's record: gold between battles; HP, turn count and modifiers during one.</summary>
public partial class PlayerManager
{
    /// <summary>Created here, taken over by the element manager, which fills it.</summary>
    public List<ElementInfo> PossessElementInfoList = [];

    public List<ElementInfo> CanShopElementInfoList = [];

    public string? Name;

    public int BestCount;

    /// <summary>Turns played in the current battle.</summary>
    public int TurnCount;

    public int BaseAttackPoint;

    /// <summary>Added to an element's own reach when the units hit by an elimination are looked up.</summary>
    public int AttackRange;

    /// <summary>Added to every damage value a unit records.</summary>
    public int AttackValue;

    /// <summary>Reach along the row and the column within which blocks next to an eliminated piece are hit.</summary>
    public int BlockRange;

    public int BlockValue;
    public int Level;
    public int SkillPoint;
    public int ReduceSkillCD;
    public int ReduceSkillMPCost;
    public int HPAdditon;
    public int MPAdditon;
    public int EXPAdditon;

    /// <summary>Maximum HP in a battle: the owned elements' HP, at least 1.</summary>
    public int MaxHp;

    /// <summary>Current HP in a battle; may go below 0 on the fatal blow.</summary>
    public int HP;

    public int MP;
    public int EXP;
    public int LevelUPNeedEXP;
    public int HPAppearCount;
    public int MPAppearCount;
    public int EXPAppearCount;
    public int UselessAppearCount;

    public List<StageInfo> StageInfoList = [];

    /// <summary>Every start of the program begins from these values; the save later replaces the gold.</summary>
    public void InitData()
    {
        Gold = InitialGold;
        BestCount = 0;
        TurnCount = 0;
        BaseAttackPoint = 0;
        AttackRange = 0;
        AttackValue = 0;
        BlockRange = 1;
        BlockValue = 1;
        Level = 1;
        SkillPoint = 1;
        ReduceSkillCD = 0;
        ReduceSkillMPCost = 0;
        HPAdditon = MPAdditon = EXPAdditon = 0;
        MaxHp = 99;
        HP = 0;
        MP = 0;
        EXP = 0;
        LevelUPNeedEXP = 0;
        HPAppearCount = MPAppearCount = EXPAppearCount = UselessAppearCount = 0;
    }
}
