/*
 * Checks how table and save texts are found and read, and what a missing file leads to. The data
 * folder is static state: a TableFolder points the reader at a temporary folder until it is
 * disposed, so a test must create it before reading. A missing file only logs and yields empty
 * text; it is the manager parsing that text which throws.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

public class ReadJsonDataManagerTests
{
    [Fact]
    public void MissingTableLogsOneErrorWithTheLocationAndGivesEmptyText()
    {
        using var folder = new TableFolder();
        using var log = new LogCapture();

        var text = ReadJsonDataManager.getTextForStreamingAssets("RewardInfo.json");

        Assert.Equal("", text);
        // Single covers all levels, so an additional warning or info line would fail as well.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal("error : file:///" + folder.Root + "/Json/RewardInfo.json", line.Text);
    }

    [Fact]
    public void ReadsTheSameTextEveryTimeAndTheSaveFolderTwin()
    {
        using var folder = new TableFolder().With("StageInfo.json", "[{\"名字\":\"一\"}]");
        // The save text lives in Save beside the Json folder and has its own read method, so this
        // file is written by hand.
        Directory.CreateDirectory(Path.Combine(folder.Root, "Save"));
        File.WriteAllText(Path.Combine(folder.Root, "Save", "InitSave.json"), "{\"Gold\":5}");
        using var log = new LogCapture();

        Assert.Equal("[{\"名字\":\"一\"}]", ReadJsonDataManager.getTextForStreamingAssets("StageInfo.json"));
        Assert.Equal("[{\"名字\":\"一\"}]", ReadJsonDataManager.getTextForStreamingAssets("StageInfo.json"));
        Assert.Equal("{\"Gold\":5}", ReadJsonDataManager.getTextForStreamingAssetsSaveFile("InitSave.json"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void DefaultFolderIsThePackagedDataFolder()
    {
        // Moves the folder away first, so that the reset has something to undo.
        ReadJsonDataManager.StreamingAssetsFolder = "/nowhere";
        ReadJsonDataManager.ResetStreamingAssetsFolder();

        // Back beside the program: the tables the build copied there are read.
        var beside = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Assert.Equal("file:///" + beside + "/Json/StageInfo.json", ReadJsonDataManager.GetLocation("/Json/", "StageInfo.json"));
        Assert.Equal(File.ReadAllText(Path.Combine(beside, "Json", "StageInfo.json")), ReadJsonDataManager.getTextForStreamingAssets("StageInfo.json"));
    }

    [Fact]
    public void AnEmptyTableStopsTheLoadNamingTheFile()
    {
        using var folder = new TableFolder();
        using var log = new LogCapture();

        // The folder holds no tables, so the reader logs its one error and hands over empty text.
        // Row -1 means the failure concerns the file and not a row.
        var error = Assert.Throws<TableFormatException>(() => new RewardManager());

        Assert.Equal(("RewardInfo.json", -1), (error.File, error.Row));
        Assert.Contains("RewardInfo.json", error.Message);
        Assert.Single(log.At(LogLevel.Error));
    }
}
