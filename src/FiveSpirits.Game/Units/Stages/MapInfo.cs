namespace FiveSpirits.Game;

/// <summary>A board layout: terrain, initial pieces and initial units, each bottom row first.</summary>
public class MapInfo
{
    public int MapID;
    public List<GridInfo> TerrainInfoList = [];
    public List<GridInfo> ElementIDInfoList = [];
    public List<GridInfo> UnitInfoList = [];

    /// <summary>The board's columns for a layout: the first tutorial layouts are narrower.</summary>
    public static int BoardWidthOf(int mapId) => mapId switch { 101 => 2, 102 => 4, 103 => 6, _ => 8 };
}
