namespace FiveSpirits.Game;

/// <summary>A loadout slot of the stage preparation: the element it holds, or none. The menu registers none today.</summary>
public sealed class ElementSlot : Slot
{
    public ElementInfo? ElementInfo;
}
