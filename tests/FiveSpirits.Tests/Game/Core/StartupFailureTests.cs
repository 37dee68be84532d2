using System.Text.Json.Nodes;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Game.Content;

namespace FiveSpirits.Tests.Game.Core;

public class StartupFailureTests
{
    /// <summary>A broken format, then tables that parse but do not fit together: the words the failure must hold, and the first manager not made.</summary>
    public static TheoryData<string, Action<JsonArray>, string[], Func<GameManager, object?>> Broken => new()
    {
        // Row 1 of the skill table gets a text where its id must be a number.
        { SkillManager.SkillFile, rows => rows[1]!["ID"] = "abc", ["SkillInfo.json", "第 1 行", "\"ID\""], root => root.stageManager },
        // Stage 5 names a layout that does not exist: it would open on an empty board.
        { StageManager.StageFile, rows => rows[4]!["地图id"] = 999, ["StageInfo.json 第 4 行", "\"地图id\"", "999"], root => root.resourceManager },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_table_stops_start_up_with_its_file_row_and_key_in_the_log_and_on_screen(
        string file, Action<JsonArray> edit, string[] words, Func<GameManager, object?> firstNotMade)
    {
        using var tables = new EditedTables().Edit(file, edit);

        using var game = new GameHarness();
        game.AssertStartupStopsNaming(words);

        Assert.Null(firstNotMade(game.Root)); // start-up went no further than the broken table

        // A stage launch after the failure does not try to enter a battle with half the managers.
        Assert.False(DirectBattle.EnterStage(game.World, 5));
    }

    [Fact]
    public void Many_broken_cells_give_a_bounded_few_log_lines()
    {
        // Every terrain cell of every layout means nothing: hundreds of problems.
        using var tables = new EditedTables().Edit(StageManager.MapFile, rows =>
        {
            foreach (var map in rows)
            foreach (var line in map!["map"]!.AsArray())
                line!["row"] = string.Join(",", line["row"]!.GetValue<string>().Split(',').Select(_ => "-9"));
        });

        using var game = new GameHarness();
        game.Step();

        Assert.NotNull(game.Root.StartupFailure);
        var errors = game.Log.At(LogLevel.Error).Where(line => line.Contains("内容错误", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count is >= 2 and <= 11, string.Join("\n", errors));
        Assert.StartsWith("另有 ", errors[^1], StringComparison.Ordinal);
    }
}
