namespace FiveSpirits.Game;

// Board layouts: each grid is the board's shape, and every cell holds something that exists.
public sealed partial class ContentChecker
{
    private void CheckMaps()
    {
        var maps = _content.Stages.AllMapInfoList;
        Unique(StageManager.MapFile, "id", maps, m => m.MapID);
        for (var i = 0; i < maps.Count; i++)
        {
            var map = maps[i];
            var width = MapInfo.BoardWidthOf(map.MapID);
            CheckGrid(i, "map", map, map.TerrainInfoList, cell => cell.ItemID >= -4
                ? null
                : $"地形代码 {cell.ItemID} 没有意义 (0 无, -1 锁定, -2 泡泡, -3 无用, -4 空洞, 1 以上为障碍的血量)");
            // The piece and unit grids may be left out; when given they cover the board.
            if (map.ElementIDInfoList.Count > 0)
                CheckGrid(i, "mapelementid", map, map.ElementIDInfoList, cell => cell.ItemID is >= 0 and <= 5
                    ? null
                    : $"棋子 id {cell.ItemID} 应在 0 到 5 之间");
            if (map.UnitInfoList.Count > 0)
                CheckGrid(i, "mapunitid", map, map.UnitInfoList, cell => UnitCellProblem(cell, width));
        }
    }

    private string? UnitCellProblem(GridInfo cell, int width)
    {
        if (cell.ItemID == 0) return null;
        if (!_units.TryGetValue(cell.ItemID, out var unit)) return Missing("单位", cell.ItemID, UnitManager.UnitFile);
        return cell.PosX + unit.SizeX <= width && cell.PosY + unit.SizeY <= MapRowReader.BoardRows
            ? null
            : $"单位 {unit.UnitID} (大小 {unit.SizeX},{unit.SizeY}) 伸出了 {width} x {MapRowReader.BoardRows} 的棋盘";
    }

    /// <summary>
    /// One grid of a layout: as many rows as the board is high (the file's first row is the top
    /// one), each as many cells as the board is wide, every cell accepted by <paramref name="cellProblem"/>.
    /// The reader built the list bottom row first, so the file's row a is board row 7 - a.
    /// </summary>
    private void CheckGrid(int row, string key, MapInfo map, List<GridInfo> cells, Func<GridInfo, string?> cellProblem)
    {
        const string file = StageManager.MapFile;
        const int rows = MapRowReader.BoardRows;
        var width = MapInfo.BoardWidthOf(map.MapID);
        var perRow = cells.GroupBy(c => rows - 1 - c.PosY).OrderBy(g => g.Key).ToList();
        if (perRow.Count != rows)
            Problem(file, row, key, $"应有 {rows} 行 (棋盘高 {rows} 行), 实际为 {perRow.Count} 行");
        foreach (var line in perRow)
        {
            var at = $"{key}[{line.Key}].row";
            var count = line.Count();
            if (count != width)
                Problem(file, row, at, $"应有 {width} 个数 (地图 {map.MapID} 宽 {width} 列), 实际为 {count} 个");
            foreach (var cell in line)
                if (cellProblem(cell) is { } problem) Problem(file, row, at, $"第 {cell.PosX} 列: {problem}");
        }
    }
}
