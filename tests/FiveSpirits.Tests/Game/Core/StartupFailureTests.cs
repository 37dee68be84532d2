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
}
