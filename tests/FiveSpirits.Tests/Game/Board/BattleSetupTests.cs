/*
 * Checks how a map's terrain codes and fixed piece ids turn into a battle board. Each test writes
 * a changed copy of the game tables to a temporary folder, starts stage 5 on it through the board
 * fixture, and reads the pieces back by cell. Grids are written top row first while board y counts
 * from the bottom, so row index r of the eight is y = 7 - r.
 */
using System.Text.Json.Nodes;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

/// <summary>The battle set-up on layouts of the test's own: a copy of the shipped tables with map 105 redrawn.</summary>
public sealed class BattleSetupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test has a folder of its own.
    /// </summary>
    private readonly DirectoryInfo _tables = Directory.CreateTempSubdirectory("fivespirits-tables-");

    public void Dispose() => _tables.Delete(recursive: true);

    /// <summary>
    /// Returns the folder to hand to ForStage. Null ids keep the shipped ones. Call it once per
    /// test: File.Copy throws when the target already exists.
    /// </summary>
    private string TablesWithMap105(string[] terrainTopFirst, string[]? idsTopFirst)
    {
        var shipped = BoardFixture.RepoPath("assets/StreamingAssets");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_tables.FullName, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var mapFile = Path.Combine(_tables.FullName, "Json", "MapInfo.json");
        var maps = JsonNode.Parse(File.ReadAllText(mapFile))!.AsArray();
        var map = maps.First(m => (int)m!["id"]! == 105)!;
        static JsonArray Grid(string[] rows) => new(rows.Select(r => (JsonNode)new JsonObject { ["row"] = r }).ToArray());
        map["map"] = Grid(terrainTopFirst);
        if (idsTopFirst is not null) map["mapelementid"] = Grid(idsTopFirst);
        File.WriteAllText(mapFile, maps.ToJsonString());
        return _tables.FullName;
    }

    /// <summary>
    /// Shared by the tests, so they clone it before replacing rows.
    /// </summary>
    private static readonly string[] Zeros = Enumerable.Repeat("0,0,0,0,0,0,0,0", 8).ToArray();

    [Fact]
    public void Terrain_codes_reach_the_pieces_of_their_cells()
    {
        var terrain = (string[])Zeros.Clone();
        terrain[2] = "0,0,3,0,1,0,-1,0";   // y = 5: blocks of 3 HP at x 2 and of 1 HP at x 4, a lock at x 6
        terrain[7] = "-4,-3,-2,0,0,0,0,0"; // y = 0: blank, useless, bubble
        using var f = BoardFixture.ForStage(5, 2, TablesWithMap105(terrain, null));
        var block = f.At(2, 5);
        Assert.True(block.IsBlock);
        Assert.Equal((0, 3), (block.BoardElementID, block.ElementInfo.BlockHP));
        var small = f.At(4, 5);
        Assert.True(small.IsBlock, "terrain code 1 made no block");
        Assert.Equal(1, small.ElementInfo.BlockHP);
        Assert.True(f.At(6, 5).IsLocked);
        Assert.True(f.At(7, 5) is { IsNormal: true, IsLocked: false, IsBubble: false, IsUseless: false }, "code 0 changed its piece");
        Assert.Equal(ElementType.Blank, f.At(0, 0).ElementInfo.elementType);
        Assert.True(f.At(1, 0).IsUseless);
        Assert.True(f.At(2, 0).IsBubble);
        // 8 x 8 cells: blocks and the blank count as pieces too, so no cell is left empty.
        Assert.Equal(64, f.Board.ElementList.Count);
    }

    [Fact]
    public void Fixed_ids_that_make_a_row_of_three_are_re_rolled_until_no_match_is_left()
    {
        var ids = (string[])Zeros.Clone();
        // Row y = 1 has no three alike, so its ids must survive the re-roll of the row below.
        ids[6] = "5,3,5,0,0,0,0,0";
        ids[7] = "4,4,4,0,0,0,0,0";
        using var f = BoardFixture.ForStage(5, 2, TablesWithMap105(Zeros, ids));
        Assert.False(f.Board.CheckCanEliminate());
        Assert.Equal((5, 3, 5), (f.At(0, 1).BoardElementID, f.At(1, 1).BoardElementID, f.At(2, 1).BoardElementID));
        // One or two of the 4s may stay; only the full row of three must be gone.
        Assert.False(f.At(0, 0).BoardElementID == 4 && f.At(1, 0).BoardElementID == 4 && f.At(2, 0).BoardElementID == 4);
        // 64 distinct positions show that re-rolling left no cell empty.
        Assert.Equal(64, f.Board.ElementList.Select(e => e.Pos).Distinct().Count());
    }
}
