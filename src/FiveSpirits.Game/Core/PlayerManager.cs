namespace FiveSpirits.Game;

/// <summary>The player's record: gold between battles; HP, turn count and modifiers during one.</summary>
public partial class PlayerManager
{
    /// <summary>Created here, taken over by the element manager, which fills it.</summary>
    public List<ElementInfo> PossessElementInfoList = [];

    public List<ElementInfo> CanShopElementInfoList = [];

    /// <summary>Turns played in the current battle.</summary>
    public int TurnCount;

    /// <summary>Added to an element's own reach when the units hit by an elimination are looked up.</summary>
    public int AttackRange;

    /// <summary>Added to every damage value a unit records.</summary>
    public int AttackValue;

    /// <summary>Reach along the row and the column within which blocks next to an eliminated piece are hit.</summary>
    public int BlockRange;

    /// <summary>Every start of the program begins from these values; the save later replaces the gold.</summary>
    public void InitData()
    {
        TurnCount = 0;
        AttackRange = 0;
        AttackValue = 0;
        BlockRange = 1;
    }
}
