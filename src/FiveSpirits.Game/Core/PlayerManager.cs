namespace FiveSpirits.Game;

/// <summary>The player's record: gold between battles; HP, turn count and modifiers during one.</summary>
public partial class PlayerManager
{
    /// <summary>Created here, taken over by the element manager, which fills it.</summary>
    public List<ElementInfo> PossessElementInfoList = [];

    public List<ElementInfo> CanShopElementInfoList = [];

    /// <summary>Every start of the program begins from these values; the save later replaces the gold.</summary>
    public void InitData()
    {
    }
}
