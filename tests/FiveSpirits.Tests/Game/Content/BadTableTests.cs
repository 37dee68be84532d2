/*
 * Damages the shipped tables one at a time in a temporary copy, then starts a whole game on that
 * copy and checks what the failure says. The theories differ only in how deep the damage goes: the
 * whole text, the id of a row, a number outside its range, or an entry in a nested list. Each of
 * them edits through EditedTables first and then calls AssertStopsNaming, and that order matters
 * because start-up reads whatever tables are in place at that moment.
 */
using System.Text.Json.Nodes;
using FiveSpirits.Game;
using FiveSpirits.Tests.Game.Core;

namespace FiveSpirits.Tests.Game.Content;

/// <summary>
/// Every shipped table broken every way a file gets broken: start-up stops, the failure names the
/// file (and the row and key where there is one) in the log and on screen, and nothing throws.
/// Tables that parse but do not fit together are ContentCheckerTests' cases.
/// </summary>
public class BadTableTests
{
    /// <summary>Each table with the key of its ids.</summary>
    private static readonly (string File, string IdKey)[] Tables =
    [
        (ElementManager.ElementEffectFile, "id"), (ElementManager.ElementFile, "ID"), (UnitManager.UnitFile, "id"),
        (UnitManager.FormationFile, "id"), (UnitSkillManager.UnitSkillFile, "技能id"), (SkillManager.SkillFile, "ID"),
        (StageManager.StageFile, "关卡id"), (StageManager.MapFile, "id"), (RewardManager.RewardFile, "ID"),
    ];

    /// <summary>
    /// What doubles as the key by which a test finds its entry, so two entries must not share it.
    /// Damage turns the shipped text into the broken one, and Words must appear in the failure. The
    /// last entry drops the opening bracket and puts "[null," in its place, so the null becomes row
    /// 0 and the shipped rows move down by one.
    /// </summary>
    private static readonly (string What, Func<string, string> Damage, string Words)[] FileDamage =
    [
        ("cut in half", text => text[..(text.Length / 2)], "不是合法的 JSON"),
        ("empty", _ => "", "文件不存在或为空"),
        ("not JSON", _ => "<html><body>502 Bad Gateway</body></html>", "不是合法的 JSON"),
        ("an object", _ => "{\"rows\":[]}", "顶层应为数组"),
        ("a row that is not an object", text => "[null," + text.TrimStart()[1..], "第 0 行"),
    ];

    /// <summary>
    /// Crosses the tables with the damages, 9 x 5 = 45 cases, and passes the damage by name because
    /// a name reads well in a test report where a delegate does not.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles()
    {
        var data = new TheoryData<string, string>();
        foreach (var (file, _) in Tables)
            foreach (var damage in FileDamage) data.Add(file, damage.What);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_stops_start_up_naming_it(string file, string damage)
    {
        var (_, change, words) = FileDamage.Single(d => d.What == damage);
        using var tables = new EditedTables().Replace(file, change);

        AssertStopsNaming(["表格 " + file, words]);
    }

    /// <summary>Row 1 of every table: its id of the wrong type, missing, or too large for a number.</summary>
    public static TheoryData<string, string, string> BadIds()
    {
        // Values are JSON text, so "\"abc\"" parses to a string and "{}" to an object. The word
        // missing is a marker, not JSON, and 99999999999 is above int.MaxValue (2147483647).
        var data = new TheoryData<string, string, string>();
        foreach (var (file, key) in Tables)
        {
            data.Add(file, key, "\"abc\"");
            data.Add(file, key, "{}");
            data.Add(file, key, "missing");
            data.Add(file, key, "99999999999");
            data.Add(file, key, "1.5");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BadIds))]
    public void A_bad_id_stops_start_up_naming_file_row_and_key(string file, string key, string value)
    {
        using var tables = new EditedTables().Edit(file, rows =>
        {
            // Rows count from 0, so this is the second row, and a table needs at least two rows to
            // be tested here.
            var row = rows[1]!.AsObject();
            if (value == "missing") row.Remove(key);
            else row[key] = JsonNode.Parse(value);
        });

        AssertStopsNaming(["表格 " + file, "第 1 行", $"\"{key}\""]);
    }

    [Theory]
    [InlineData(ElementManager.ElementFile, "价格", -5)]
    [InlineData(ElementManager.ElementFile, "被动1解锁等级", -1)]
    [InlineData(SkillManager.SkillFile, "魔法", 0)]
    [InlineData(SkillManager.SkillFile, "冷却", -2)]
    [InlineData(StageManager.StageFile, "通关金币", -50)]
    [InlineData(StageManager.StageFile, "通关金币", int.MaxValue)]
    [InlineData(UnitManager.UnitFile, "攻击力", -3)]
    [InlineData(UnitManager.UnitFile, "行动间隔", 0)]
    [InlineData(UnitManager.UnitFile, "回怒值", -10)]
    [InlineData(UnitManager.UnitFile, "血量", int.MaxValue)]
    public void A_number_out_of_its_range_stops_start_up_naming_file_row_and_key(string file, string key, int value)
    {
        using var tables = new EditedTables().Edit(file, rows => rows[1]![key] = value);

        AssertStopsNaming(["表格 " + file, "第 1 行", $"\"{key}\"", value.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
    }

    [Fact]
    public void A_level_entry_out_of_range_is_named_by_its_place_in_the_list()
    {
        // The cost is given as text, yet its range must still be checked. Index 2 is the third
        // level entry, and the expected key spells out that path.
        using var tables = new EditedTables().Edit(ElementManager.ElementFile, rows => rows[0]!["不同等级效果"]![2]!["升级花费"] = "-100");

        AssertStopsNaming(["表格 " + ElementManager.ElementFile, "第 0 行", "\"不同等级效果[2].升级花费\"", "-100"]);
    }

    private static void AssertStopsNaming(string[] words)
    {
        // Created only now, while the caller's edited tables are still in force.
        using var game = new GameHarness();
        game.AssertStartupStopsNaming(words);
    }
}
