/*
 * Checks each stage's number, map, prerequisite stage and waves. CheckStages resolves the map
 * first, since its width is what CheckWave measures formations against. CheckWave then takes one
 * of two paths: a special wave follows its formation id, while a normal one expands each listed
 * unit id with SpawnableUnitIds and looks the results up in _units. Faults are added through
 * Problem, and checking goes on with the next stage or wave.
 */
namespace FiveSpirits.Game;

// Stages with their waves, and the board layouts.
public sealed partial class ContentChecker
{
    /// <summary>The ids a wave entry can spawn as: from stage 3 on an id may shift a rank up or down.</summary>
    public static IEnumerable<int> SpawnableUnitIds(int id, int stageId)
    {
        yield return id;
        if (stageId < 3) yield break;
        yield return UnitRank.Up(id);
        // Down giving back the same id adds nothing new to look up, so it is skipped.
        if (UnitRank.Down(id) != id) yield return UnitRank.Down(id);
    }

    private void CheckStages()
    {
        const string file = StageManager.StageFile;
        var stages = _content.Stages;
        Unique(file, "关卡id", stages.AllStageInfoList, s => s.ID);
        for (var i = 0; i < stages.AllStageInfoList.Count; i++)
        {
            var stage = stages.AllStageInfoList[i];
            // The stage map lays stages out by number, in table order.
            if (stage.ID != i + 1) Problem(file, i, "关卡id", $"关卡id {stage.ID} 应为 {i + 1}: 关卡按表中顺序从 1 编号");
            var map = stages.GetMapInfoByID(stage.MapID);
            if (map is null) Problem(file, i, "地图id", Missing("地图", stage.MapID, StageManager.MapFile));
            if (!stage.IsUnLock && stages.GetStageInfoByID(stage.PreposeID) is null)
                Problem(file, i, "解锁前置关卡", Missing("关卡", stage.PreposeID, file) + ", 这一关永远不会解锁");
            if (stage.WaveInfoList.Count == 0) Problem(file, i, "波数", "至少要有一波");
            // With a missing map the width falls back to 8, so the waves are still checked.
            for (var w = 0; w < stage.WaveInfoList.Count; w++)
                CheckWave(i, stage, $"波数[{w}]", stage.WaveInfoList[w], map is null ? 8 : MapInfo.BoardWidthOf(map.MapID));
        }
    }

    private void CheckWave(int row, StageInfo stage, string at, WaveInfo wave, int width)
    {
        const string file = StageManager.StageFile;
        if (wave.IsSpecialWave)
        {
            var formation = _content.Units.GetUnitFormationByID(wave.UnitFormationID);
            if (formation is null)
            {
                Problem(file, row, at + ".单位阵型id", Missing("单位阵型", wave.UnitFormationID, UnitManager.FormationFile));
                return;
            }
            // Unknown units are skipped because CheckFormations reports them. On a map 6 columns
            // wide, a unit of width 2 in column 6 gives 6 - 1 + 2 = 7 and is reported.
            foreach (var pair in formation.AllTurnUnitPos_IDList.SelectMany(turn => turn))
                if (_units.TryGetValue((int)pair.Y, out var unit) && (int)pair.X - 1 + unit.SizeX > width)
                    Problem(file, row, at + ".单位阵型id", $"阵型 {wave.UnitFormationID} 的单位 {unit.UnitID} 在第 {(int)pair.X} 列, 超出 {width} 列宽的地图 {stage.MapID}");
            return;
        }

        if (wave.UnitIDList.Count == 0) Problem(file, row, at + ".出现单位id", "普通波至少要有一个单位id");
        for (var j = 0; j < wave.UnitIDList.Count; j++)
        foreach (var id in SpawnableUnitIds(wave.UnitIDList[j], stage.ID))
        {
            var key = $"{at}.出现单位id[{j}].单位id";
            // When the missing id is a shifted rank, the message also names the listed id, since
            // the shifted one does not stand in the row at that place.
            var from = id == wave.UnitIDList[j] ? "" : $"单位 {wave.UnitIDList[j]} 从第 3 关起可能变为 {id}, 但";
            if (!_units.ContainsKey(id)) Problem(file, row, key, from + Missing("单位", id, UnitManager.UnitFile));
        }
    }
}
