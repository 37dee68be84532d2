namespace FiveSpirits.Game;

/// <summary>A board layout: terrain, initial pieces and initial units, each bottom row first.</summary>
public class MapInfo
{
    public int MapID;
    public List<GridInfo> TerrainInfoList = [];
    public List<GridInfo> ElementIDInfoList = [];
    public List<GridInfo> UnitInfoList = [];
}
