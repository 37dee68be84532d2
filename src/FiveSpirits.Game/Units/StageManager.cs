namespace FiveSpirits.Game;

/// <summary>
/// The stage and layout catalogues with the stages' unlock and clear flags, and the stage chosen
/// for the next battle. Screens and the wave system live beside it.
/// </summary>
public partial class StageManager
{
    public const string StageFile = "StageInfo.json";
    public const string MapFile = "MapInfo.json";

    private bool _catalogueRead;

    public List<StageInfo> AllStageInfoList = [];
    public List<MapInfo> AllMapInfoList = [];
    public StageInfo? CurrentStageInfo;
    public MapInfo? CurrentMapInfo;

    public StageManager()
    {
        Init();
    }

    /// <summary>Reads both tables once; calling it again changes nothing.</summary>
    public void Init()
    {
        if (_catalogueRead) return;
        _catalogueRead = true;
        ParseStageInfo();
        ParseMapInfo();
        RememberTableFlags();
    }

    public void ParseStageInfo()
    {
        foreach (var row in JsonTable.Read(StageFile)) AllStageInfoList.Add(StageRowReader.Read(row));
    }

    public void ParseMapInfo()
    {
        foreach (var row in JsonTable.Read(MapFile)) AllMapInfoList.Add(MapRowReader.Read(row));
    }

    public StageInfo? GetStageInfoByID(int id) => AllStageInfoList.Find(s => s.ID == id);

    public MapInfo? GetMapInfoByID(int id) => AllMapInfoList.Find(m => m.MapID == id);

    /// <summary>The largest id among unlocked stages, 0 when none is; it caps element upgrades.</summary>
    public int GetCurrentMaxStageLevel()
    {
        var max = 0;
        foreach (var stage in AllStageInfoList)
            if (stage.IsUnLock && stage.ID > max) max = stage.ID;
        return max;
    }

    public void SelectStage(StageInfo stageInfo)
    {
        CurrentStageInfo = stageInfo;
        CurrentMapInfo = GetMapInfoByID(stageInfo.MapID);
        ShowStagePreparePanel();
    }

    /// <summary>
    /// The current layout's terrain in the order it is applied: column by column from column 0, each
    /// column from row 0 up, a cell's entries in list order; cells outside the board are never visited.
    /// </summary>
    public List<MapTerrain> GetMapTerrainInOrder(int xSize, int ySize = MapRowReader.BoardRows)
    {
        var result = new List<MapTerrain>();
        var map = CurrentStageInfo is null ? null : GetMapInfoByID(CurrentStageInfo.MapID);
        if (map is null) return result;
        for (var x = 0; x < xSize; x++)
        for (var y = 0; y < ySize; y++)
            foreach (var cell in map.TerrainInfoList)
                if (cell.PosX == x && cell.PosY == y) result.Add(MapTerrain.Decode(cell));
        return result;
    }

    /// <summary>The stage screens supply the prepare panel.</summary>
    partial void ShowStagePreparePanel();
}
