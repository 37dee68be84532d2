/*
 * Checks that content which parses but contradicts itself, within one table or between two, is
 * reported at the right file, row and key. Each test changes one table through EditedTables and
 * calls Problems, which reads the tables again from the copy and returns the findings as a list
 * instead of throwing. An edit must therefore leave the table readable, or the read itself throws
 * before the check begins. The last test ties that list to ContentChecker.Check, which throws on
 * the same content.
 */
using System.Text.Json.Nodes;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

/// <summary>
/// The edits reach shipped rows by position, so reordering or inserting rows in the shipped tables
/// can break cases here. For example, row 4 of the maps has to be map 105 with 8 columns, because
/// the expected words quote both numbers.
/// </summary>
public class ContentCheckerTests
{
    /// <summary>
    /// These short names are constants, not static fields, because attribute arguments such as
    /// those of InlineData below must be constant.
    /// </summary>
    private const string Stages = StageManager.StageFile;
    private const string Maps = StageManager.MapFile;
    private const string Units = UnitManager.UnitFile;
    private const string Formations = UnitManager.FormationFile;
    private const string Elements = ElementManager.ElementFile;

    /// <summary>Tables that parse but do not fit together: the edit, then the row, key and words the problem must name.</summary>
    public static TheoryData<string, string, Action<JsonArray>, int, string, string> Broken => new()
    {
        { "stage names no map", Stages, r => r[4]!["地图id"] = 999, 4, "地图id", "没有 id 为 999 的地图" },
        { "locked stage waits for no stage", Stages, r => r[5]!["解锁前置关卡"] = 77, 5, "解锁前置关卡", "77" },
        { "stage out of number order", Stages, r => r[2]!["关卡id"] = 40, 2, "关卡id", "应为 3" },
        { "stage without waves", Stages, r => r[0]!["波数"] = new JsonArray(), 0, "波数", "至少要有一波" },
        { "normal wave draws from nothing", Stages, r => r[0]!["波数"]![0]!["出现单位id"] = new JsonArray(), 0, "波数[0].出现单位id", "至少要有一个" },
        { "wave names no unit", Stages, r => r[0]!["波数"]![1]!["出现单位id"]![0]!["单位id"] = 12345, 0, "波数[1].出现单位id[0].单位id", "没有 id 为 12345 的单位" },
        { "wave unit shifts to no unit", Stages, r => r[2]!["波数"]![0]!["出现单位id"]![0]!["单位id"] = 21018, 2, "波数[0].出现单位id[0].单位id", "可能变为 21019" },
        { "wave names no formation", Stages, r => r[4]!["波数"]![3]!["单位阵型id"] = 777, 4, "波数[3].单位阵型id", "没有 id 为 777 的单位阵型" },
        { "formation wider than the map", Stages, r => r[1]!["波数"]!.AsArray().Add(new JsonObject { ["是否特殊波"] = true, ["单位阵型id"] = 1 }), 1, "波数[2].单位阵型id", "超出 4 列宽的地图 102" },
        { "board id 3 stands for no element", Elements, r => r[2]!["ID"] = 229, -1, "", "缺少棋子 id 3 所代表的普通元素 223" },
        { "element names no skill", Elements, r => r[0]!["技能ID"] = 999, 0, "技能ID", "没有 id 为 999 的技能" },
        { "element names no blessing", Elements, r => r[1]!["天赋ID"] = 998, 1, "天赋ID", "没有 id 为 998 的天赋" },
        { "element starts at a level it lacks", Elements, r => r[2]!["当前等级"] = 99, 2, "当前等级", "99" },
        { "unit names no active skill", Units, r => r[0]!["主动技能id"] = "55555", 0, "主动技能id", "55555" },
        { "unit names no passive skill", Units, r => r[3]!["被动技能id"] = "55556", 3, "被动技能id", "55556" },
        { "unit worth no strength", Units, r => r[0]!["强度值"] = 0, 0, "强度值", "应为 1 以上" },
        { "unit marching up", Units, r => r[5]!["移动速度"] = -1, 5, "移动速度", "移动速度 -1 应为 1 以上" },
        { "formation names no unit", Formations, r => r[0]!["unitinfo"]![1]!["unit_xpos_id"]![0]!["unitid"] = 424242, 0, "unitinfo[1].unit_xpos_id[0].unitid", "424242" },
        { "formation column off the board", Formations, r => r[0]!["unitinfo"]![0]!["unit_xpos_id"]![0]!["xpos"] = 8, 0, "unitinfo[0].unit_xpos_id[0].xpos", "第 8 列放不下宽 2" },
        { "skill turns pieces into no piece", SkillManager.SkillFile, r => r[3]!["目标元素面板ID"] = 6, 3, "目标元素面板ID", "6" },
        { "blessing watches no piece", RewardManager.RewardFile, r => r[0]!["具体效果"]![1]!["检测元素面板ID"] = 8, 0, "具体效果", "\"检测元素面板ID\": 棋子 id 8 应在 1 到 5 之间" },
        { "blessing every 0 turns", RewardManager.RewardFile, r => r[1]!["具体效果"]![0]!["需要个数"] = 0, 1, "具体效果", "\"需要个数\": 0 应为 1 以上" },
        { "terrain of six rows", Maps, r => { r[4]!["map"]!.AsArray().RemoveAt(7); r[4]!["map"]!.AsArray().RemoveAt(6); }, 4, "map", "应有 8 行 (棋盘高 8 行), 实际为 6 行" },
        { "terrain of nine rows", Maps, r => r[4]!["map"]!.AsArray().Add(new JsonObject { ["row"] = "0,0,0,0,0,0,0,0" }), 4, "map", "实际为 9 行" },
        { "terrain row too short", Maps, r => r[4]!["map"]![2]!["row"] = "0,0,0,0,0,0,0", 4, "map[2].row", "应有 8 个数 (地图 105 宽 8 列), 实际为 7 个" },
        { "terrain row too long for a narrow map", Maps, r => r[1]!["map"]![0]!["row"] = "0,0,0,0,0", 1, "map[0].row", "实际为 5 个" },
        { "terrain code that means nothing", Maps, r => r[4]!["map"]![3]!["row"] = "0,0,0,0,0,-9,0,0", 4, "map[3].row", "第 5 列: 地形代码 -9 没有意义" },
        { "piece row too short", Maps, r => r[0]!["mapelementid"]![6]!["row"] = "1", 0, "mapelementid[6].row", "实际为 1 个" },
        { "board id outside 0 to 5", Maps, r => r[0]!["mapelementid"]![1]!["row"] = "2,7", 0, "mapelementid[1].row", "第 1 列: 棋子 id 7" },
        { "layout places no unit", Maps, r => r[0]!["mapunitid"]![4]!["row"] = "31337,0", 0, "mapunitid[4].row", "第 0 列: 没有 id 为 31337 的单位" },
        { "layout unit sticks out of the board", Maps, r => r[0]!["mapunitid"]![4]!["row"] = "0,21025", 0, "mapunitid[4].row", "伸出了 2 x 8 的棋盘" },
    };

    /// <summary>
    /// Row and key must match exactly, while words need only occur in the message. In "stage out of
    /// number order" the row at index 2 gets id 40, and the problem must say 3 was expected, one
    /// more than the index. A row of -1 with an empty key stands for a problem that belongs to the
    /// table as a whole, such as a missing element.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void Content_that_does_not_fit_together_is_named_by_file_row_and_key(string name, string file, Action<JsonArray> edit, int row, string key, string words)
    {
        using var tables = new EditedTables().Edit(file, edit);

        // Taken once and reused below, so the failure text lists the same findings that were
        // searched.
        var problems = tables.Problems();

        // One matching problem is enough, since a single edit may upset more than one rule. On
        // failure the found messages are printed, which shows whether the place or only the
        // wording differs.
        Assert.True(problems.Any(p => p.File == file && p.Row == row && p.Key == key && p.Message.Contains(words)),
            name + ": expected " + file + " row " + row + " key " + key + " \"" + words + "\", found:\n" + string.Join("\n", problems.Select(p => p.Message)));
    }

    /// <summary>
    /// The key differs from table to table, so each file is paired with the name its own ids go by.
    /// </summary>
    [Theory]
    [InlineData(ElementManager.ElementEffectFile, "id")]
    [InlineData(Elements, "ID")]
    [InlineData(Units, "id")]
    [InlineData(Formations, "id")]
    [InlineData(UnitSkillManager.UnitSkillFile, "技能id")]
    [InlineData(SkillManager.SkillFile, "ID")]
    [InlineData(Stages, "关卡id")]
    [InlineData(Maps, "id")]
    [InlineData(RewardManager.RewardFile, "ID")]
    public void A_duplicate_id_names_both_rows(string file, string key)
    {
        // Set inside the edit, which Edit runs before it returns, so the value is ready for the
        // assertions.
        var count = 0;
        using var tables = new EditedTables().Edit(file, rows =>
        {
            // A JsonNode can have only one parent, so adding rows[0] itself would throw; the clone
            // is free to be added.
            rows.Add(rows[0]!.DeepClone());
            count = rows.Count;
        });

        // Filtered by the word for a duplicate, because the copied row may break other rules too:
        // a first stage repeated at the end also has the wrong number for its place.
        var duplicate = Assert.Single(tables.Problems(), p => p.File == file && p.Message.Contains("重复"));

        // The later row is the one reported. With 10 rows after the edit, the problem sits at row
        // 9 and its message points back to row 0.
        Assert.Equal((count - 1, key), (duplicate.Row, duplicate.Key));
        Assert.Contains($"第 {count - 1} 行", duplicate.Message);
        Assert.Contains("与第 0 行重复", duplicate.Message);
    }

    [Fact]
    public void A_problem_reads_like_a_parse_error_with_file_row_and_key()
    {
        // The bad code is the sixth number of the line, which the message counts from 0 as column
        // 5.
        using var tables = new EditedTables().Edit(Maps, r => r[4]!["map"]![3]!["row"] = "0,0,0,0,0,-9,0,0");

        // Single also proves that the shipped tables raise no problem of their own, since only
        // this edit may show up.
        var problem = Assert.Single(tables.Problems());

        // Pins the whole sentence: file, row, key path, then the reason with the codes that are
        // allowed.
        Assert.Equal("表格 MapInfo.json 第 4 行(从 0 数起) 键 \"map[3].row\" 内容错误: 第 5 列: 地形代码 -9 没有意义 (0 无, -1 锁定, -2 泡泡, -3 无用, -4 空洞, 1 以上为障碍的血量)", problem.Message);
        // Check must throw for content whose problems FindProblems only lists.
        Assert.Throws<TableFormatException>(() => ContentChecker.Check(tables.Read()));
    }
}
