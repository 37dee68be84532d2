/*
 * Checks how StageManager reads stages and maps, decodes terrain and applies saved progress. Load
 * writes both tables to a temporary folder and builds the manager; after that the tests work only
 * on the manager in memory. Terrain decoding depends on the current map, so a stage must be
 * selected first.
 */
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

public class StageCatalogueTests
{
    /// <summary>
    /// Builds a stage with one ordinary and one special wave, whose prerequisite is the id before
    /// it. A non-empty lockValue replaces the unlock flag as raw JSON, so a wrong type can be
    /// tried.
    /// </summary>
    private static string Stage(int id, bool unlocked, int map = 1, string lockValue = "") =>
        $$"""{"名字":"关{{id}}","关卡id":{{id}},"图片路径":"","关卡说明":"","通关金币":40,"解锁前置关卡":{{id - 1}},"是否解锁":{{(lockValue.Length > 0 ? lockValue : unlocked ? "true" : "false")}},"是否通关":false,"地图id":{{map}},"波数":[{"是否特殊波":false,"总强度":5,"出现单位id":[{"单位id":21002},{"单位id":21002}]},{"是否特殊波":true,"单位阵型id":3}]}""";

    private const string Maps = """
        [{"id":1,"map":[{"row":"0,0,0"},{"row":"0,-1,0"},{"row":"0,0,0"},{"row":"0,0,0"},{"row":"0,0,0"},{"row":"2,-4,0,-3,7"}],"mapelementid":null},
         {"id":2,"map":[],"mapunitid":[{"row":"0,21001"}]}]
        """;

    private static StageManager Load(string stages, string maps = Maps)
    {
        // The folder is deleted when Load returns, which works because the constructor has read
        // both tables by then.
        using var folder = new TableFolder().With("StageInfo.json", stages).With("MapInfo.json", maps);
        return new StageManager();
    }

    [Fact]
    public void ReadsStagesWithTheirWaves()
    {
        var manager = Load($"[{Stage(1, true)},{Stage(2, false)}]");

        var stage = manager.GetStageInfoByID(2)!;
        Assert.Equal((false, 40, 1, 2), (stage.IsUnLock, stage.RewardGold, stage.MapID, stage.WaveInfoList.Count));
        Assert.Equal((false, 5, 0), (stage.WaveInfoList[0].IsSpecialWave, stage.WaveInfoList[0].TotalStrength, stage.WaveInfoList[0].UnitFormationID));
        Assert.Equal([21002, 21002], stage.WaveInfoList[0].UnitIDList);
        Assert.Equal((true, 0, 3), (stage.WaveInfoList[1].IsSpecialWave, stage.WaveInfoList[1].TotalStrength, stage.WaveInfoList[1].UnitFormationID));
        Assert.Empty(stage.WaveInfoList[1].UnitIDList);
    }

    [Fact]
    public void MapRowsRunFromTheTopAndListsRunFromTheBottom()
    {
        var manager = Load($"[{Stage(1, true)}]");

        var map = manager.GetMapInfoByID(1)!;
        // The first row in the file is y 7, so the sixth is y 2. The list starts with that lowest
        // row and goes left to right, then upwards.
        Assert.Equal(new[] { (2, 0, 2), (-4, 1, 2), (0, 2, 2), (-3, 3, 2), (7, 4, 2) },
            map.TerrainInfoList.Take(5).Select(g => (g.ItemID, g.PosX, g.PosY)));
        Assert.Equal((0, 2, 7), (map.TerrainInfoList[^1].ItemID, map.TerrainInfoList[^1].PosX, map.TerrainInfoList[^1].PosY));
        Assert.DoesNotContain(map.TerrainInfoList, g => g.PosY < 2);
        Assert.Empty(map.ElementIDInfoList);
        Assert.Empty(map.UnitInfoList);
        // A map with a single row has it at y 7, and index 1 is the second column.
        var unit = manager.GetMapInfoByID(2)!.UnitInfoList[1];
        Assert.Equal((21001, 1, 7), (unit.ItemID, unit.PosX, unit.PosY));
    }

    [Fact]
    public void TerrainIsDecodedColumnByColumnInsideTheBoard()
    {
        var manager = Load($"[{Stage(1, true)}]");
        // Selecting the stage sets CurrentMapInfo, which the terrain call below reads.
        manager.SelectStage(manager.GetStageInfoByID(1)!);

        var terrain = manager.GetMapTerrainInOrder(xSize: 4);

        Assert.Same(manager.GetMapInfoByID(1), manager.CurrentMapInfo);
        var applied = terrain.Where(t => t.Kind != TerrainKind.None).ToList();
        // Order is by column, then upwards: both cells of column 1 come before column 3. The 7 at
        // column 4 lies outside a width of 4 and is left out.
        Assert.Equal(new[]
        {
            new MapTerrain(0, 2, TerrainKind.Block, 2), new MapTerrain(1, 2, TerrainKind.Blank, 0),
            new MapTerrain(1, 6, TerrainKind.Lock, 0), new MapTerrain(3, 2, TerrainKind.Useless, 0),
        }, applied);
        Assert.DoesNotContain(terrain, t => t.PosX >= 4);
        Assert.Equal(TerrainKind.Bubble, MapTerrain.Decode(new GridInfo(-2, 0, 0)).Kind);
        Assert.Equal(TerrainKind.None, MapTerrain.Decode(new GridInfo(-5, 0, 0)).Kind);
    }

    [Fact]
    public void SaveFlagsApplyByPositionAndTheCapFollowsUnlockedIds()
    {
        var manager = Load($"[{Stage(1, true)},{Stage(2, false)},{Stage(3, false)},{Stage(4, false)},{Stage(5, false)}]");
        Assert.Equal(1, manager.GetCurrentMaxStageLevel());

        // Lists shorter than the five stages are accepted, and stage 1 loses the unlock it had
        // from the table.
        manager.LoadData([false, false], [false, false, true]);
        Assert.Equal(0, manager.GetCurrentMaxStageLevel());

        manager.LoadData([true, true, false, false, true, true, true], [true, false, false, false, false, false, false]);
        // The result is the highest unlocked id, not the number unlocked: stages 1, 2 and 5 give
        // 5. The two surplus flags are ignored.
        Assert.Equal(5, manager.GetCurrentMaxStageLevel());
        Assert.True(manager.AllStageInfoList[0].IsClear);
    }

    [Theory]
    [InlineData("1", "是否解锁")]
    [InlineData("\"true\"", "是否解锁")]
    public void AWrongTypeStopsTheLoad(string value, string key)
    {
        var error = Assert.Throws<TableFormatException>(() => Load($"[{Stage(1, true)},{Stage(2, false, lockValue: value)}]"));

        Assert.Equal(("StageInfo.json", 1, key), (error.File, error.Row, error.Key));
    }

    [Fact]
    public void AMapWithoutItsTerrainStopsTheLoad()
    {
        // An empty map array is accepted for the first map; only the absent key in the second one
        // stops the load.
        var error = Assert.Throws<TableFormatException>(() => Load($"[{Stage(1, true)}]", """[{"id":1,"map":[]},{"id":2}]"""));

        Assert.Equal(("MapInfo.json", 1, "map"), (error.File, error.Row, error.Key));
    }
}
