namespace FiveSpirits.Game;

/// <summary>
/// Turns one row of the map table into a layout. Each grid is an array of {"row": "a,b,…"} whose
/// first object is the top board row; lists are built bottom row first, left to right.
/// </summary>
internal static class MapRowReader
{
    public const int BoardRows = 8;

    public static MapInfo Read(TableRow row) => new()
    {
        MapID = row.Int("id"),
        TerrainInfoList = ReadGrid(row, "map"),
        ElementIDInfoList = row.HasValue("mapelementid") ? ReadGrid(row, "mapelementid") : [],
        UnitInfoList = row.HasValue("mapunitid") ? ReadGrid(row, "mapunitid") : [],
    };

    private static List<GridInfo> ReadGrid(TableRow row, string key)
    {
        var lines = row.Objects(key);
        var cells = new List<GridInfo>();
        for (var a = lines.Count - 1; a >= 0; a--)
        {
            var text = lines[a].Text("row");
            var parts = text.Split(',');
            for (var b = 0; b < parts.Length; b++)
            {
                if (!TableRow.TryParseInt(parts[b], out var code))
                    throw lines[a].Fail("row", $"第 {b} 列 \"{parts[b]}\" 不是整数");
                cells.Add(new GridInfo(code, b, BoardRows - 1 - a));
            }
        }

        return cells;
    }
}
