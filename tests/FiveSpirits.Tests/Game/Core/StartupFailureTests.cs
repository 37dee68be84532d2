using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Game.Content;

namespace FiveSpirits.Tests.Game.Core;

public class StartupFailureTests
{
    [Fact]
    public void A_broken_table_stops_start_up_with_its_file_row_and_key_in_the_log_and_on_screen()
    {
        using var tables = new TableFolder();
        var shipped = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Json");
        foreach (var file in Directory.GetFiles(shipped)) tables.With(Path.GetFileName(file), File.ReadAllText(file));
        // Row 1 of the skill table gets a text where its id must be a number.
        var skills = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "SkillInfo.json")))!.AsArray();
        skills[1]!["ID"] = "abc";
        tables.With("SkillInfo.json", skills.ToJsonString());

        using var game = new GameHarness();
        game.Step();

        var failure = game.Root.StartupFailure;
        Assert.NotNull(failure);
        Assert.Contains("SkillInfo.json", failure);
        Assert.Contains("第 1 行", failure);
        Assert.Contains("\"ID\"", failure);
        Assert.Contains(failure, game.Log.At(LogLevel.Error));
        var screen = game.World.FindNode(StartupErrorScreen.NodeName);
        Assert.NotNull(screen);
        Assert.Equal(failure, screen.Find("Tex_Message")!.GetComponent<Text>()!.Content);
        Assert.Null(game.Root.stageManager); // start-up went no further than the broken table

        // A stage launch after the failure does not try to enter a battle with half the managers.
        Assert.False(DirectBattle.EnterStage(game.World, 1));
    }

    [Fact]
    public void Tables_that_parse_but_do_not_fit_together_stop_start_up_the_same_way()
    {
        // Stage 5 names a layout that does not exist: it would open on an empty board.
        using var tables = new EditedTables().Edit(StageManager.StageFile, rows => rows[4]!["地图id"] = 999);

        using var game = new GameHarness();
        game.Step();

        var failure = game.Root.StartupFailure;
        Assert.NotNull(failure);
        Assert.Contains("StageInfo.json 第 4 行", failure);
        Assert.Contains("\"地图id\"", failure);
        Assert.Contains("999", failure);
        Assert.Contains(failure, game.Log.At(LogLevel.Error));
        Assert.Equal(failure, game.World.FindNode(StartupErrorScreen.NodeName)!.Find("Tex_Message")!.GetComponent<Text>()!.Content);
        Assert.Null(game.Root.resourceManager);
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
