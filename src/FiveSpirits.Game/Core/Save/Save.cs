namespace FiveSpirits.Game;

/// <summary>The player's progress as the save file holds it; the field order is the file's key order.</summary>
public class Save
{
    public int Gold;
    public List<int> ElementIDList = [];
    public List<int> ElementLevelList = [];
    public List<bool> StageUnlockList = [];
    public List<bool> StageIsClearList = [];
}
