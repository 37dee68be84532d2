namespace FiveSpirits.Game;

/// <summary>The stage flags the save carries, and the table's own flags a reset returns to.</summary>
public partial class StageManager
{
    private readonly List<(bool UnLock, bool Clear)> _tableFlags = [];

    /// <summary>Applies the save's flags by catalogue position, up to the shortest of the three lists; later stages keep theirs.</summary>
    public void LoadData(List<bool> stagelockList, List<bool> stageClearList)
    {
        var count = Math.Min(AllStageInfoList.Count, Math.Min(stagelockList.Count, stageClearList.Count));
        for (var i = 0; i < count; i++)
        {
            AllStageInfoList[i].IsUnLock = stagelockList[i];
            AllStageInfoList[i].IsClear = stageClearList[i];
        }
    }

    /// <summary>Every stage back to the flags of the stage table.</summary>
    public void RestoreDefaults()
    {
        for (var i = 0; i < _tableFlags.Count && i < AllStageInfoList.Count; i++)
            (AllStageInfoList[i].IsUnLock, AllStageInfoList[i].IsClear) = _tableFlags[i];
    }

    // Taken once the table is read, before any save touches the flags.
    private void RememberTableFlags()
    {
        _tableFlags.Clear();
        foreach (var stage in AllStageInfoList) _tableFlags.Add((stage.IsUnLock, stage.IsClear));
    }
}
