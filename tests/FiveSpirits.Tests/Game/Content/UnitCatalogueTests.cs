/*
 * Checks how UnitManager reads units and formations, and which failed lookups it logs. Skill ids
 * are read leniently, while a malformed size or column stops the load with an error naming the
 * file, row and key. Both tables must be in the folder before the manager is constructed.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

public class UnitCatalogueTests
{
    /// <summary>
    /// The id is an object so that a test can pass a number or quoted text; active and passive are
    /// raw JSON for the same reason.
    /// </summary>
    private static string Unit(object id, string size, string active, string passive) =>
        $$"""{"名称":"史莱姆","id":{{id}},"图片路径":"Units/Slime1","说明":"","大小":"{{size}}","强度值":1,"攻击力":"2","血量":8,"行动间隔":2,"移动速度":1,"回怒值":0,"转怒值":0,"主动技能id":{{active}},"被动技能id":{{passive}}}""";

    private const string Formations = """
        [{"id":3,"unitinfo":[{"unit_xpos_id":[{"xpos":4,"unitid":21100},{"xpos":1,"unitid":21005}]},{"unit_xpos_id":[]}]}]
        """;

    [Fact]
    public void ReadsUnitsWithLenientSkillIdsAndFormationsInOrder()
    {
        var units = $"[{Unit(21001, "1,1", "\"\"", "\"\"")},{Unit("\"21002\"", "2,2", "\"17\"", "3")},{Unit(21003, "3,3", "\"x\"", "\"1,4\"")}]";
        using var folder = new TableFolder().With("UnitInfoWithSkill.json", units).With("UnitFormationInfo.json", Formations);

        var manager = new UnitManager();

        // Active skill ids fall back to 0 when the text is empty or not a number, and "17" reads
        // as 17.
        Assert.Equal([(21001, 1, 1, 0), (21002, 2, 2, 17), (21003, 3, 3, 0)],
            manager.AllUnitInfoList.Select(u => (u.UnitID, u.SizeX, u.SizeY, u.ActiveSkillID)));
        // Passive ids may be empty text, a bare number or a comma-separated list.
        Assert.Equal([[], [3], [1, 4]], manager.AllUnitInfoList.Select(u => u.UnactiveSkillIDList));
        Assert.Equal(2, manager.GetUnitInfoByID(21002)!.AttackPoint);
        var formation = manager.GetUnitFormationByID(3)!;
        Assert.Equal([new Vector2(4, 21100), new Vector2(1, 21005)], formation.AllTurnUnitPos_IDList[0]);
        Assert.Empty(formation.AllTurnUnitPos_IDList[1]);
    }

    [Fact]
    public void AMissedUnitIsLoggedAndAMissedFormationIsNot()
    {
        using var folder = new TableFolder().With("UnitInfoWithSkill.json", $"[{Unit(21001, "1,1", "\"\"", "\"\"")}]")
            .With("UnitFormationInfo.json", "[]");
        var manager = new UnitManager();
        // Capturing starts after the load, so the log holds only what the two lookups write.
        using var log = new LogCapture();

        Assert.Null(manager.GetUnitInfoByID(21999));
        Assert.Null(manager.GetUnitFormationByID(1));

        Assert.Equal(["没有对应id为 21999 单位！"], log.At(LogLevel.Error));
    }

    [Theory]
    [InlineData("UnitInfoWithSkill.json", "11", "大小")]
    [InlineData("UnitInfoWithSkill.json", "1,a", "大小")]
    [InlineData("UnitFormationInfo.json", "1,1", "unitinfo[0].unit_xpos_id[0].xpos")]
    public void ABrokenRowNamesItsKey(string file, string size, string key)
    {
        // The formation column is broken in all three cases. With a bad size the unit table is
        // reported, which shows it is read first; the valid size 1,1 lets the formation error
        // through.
        using var folder = new TableFolder().With("UnitInfoWithSkill.json", $"[{Unit(21001, size, "\"\"", "\"\"")}]")
            .With("UnitFormationInfo.json", Formations.Replace("\"xpos\":4", "\"xpos\":\"4\""));

        var error = Assert.Throws<TableFormatException>(() => new UnitManager());

        Assert.Equal((file, 0, key), (error.File, error.Row, error.Key));
    }
}
