/*
 * Drives SaveManager through saves that cannot be parsed, cannot be written or sit in the older
 * place, and checks what the player ends up with. Each test plants text at the save paths, calls
 * LoadByJson or SaveByJson, then compares gold, recorded tips, log lines and the files left on
 * disk. SavePath is static but lies under the harness's UserData, so the GameHarness has to be
 * created before a path is used.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Game.Core;

namespace FiveSpirits.Tests.Game.Progress;

public class BrokenSaveTests
{
    /// <summary>
    /// The first string is a label that shows up in a failed gold check; the second is the raw file
    /// text. The entries fail at different depths: some are not JSON, while "unknown element" is
    /// well formed and is refused for the ID 999.
    /// </summary>
    public static TheoryData<string, string> BrokenTexts => new()
    {
        { "truncated", "{\"Gold\":3,\"ElementIDList\":[221,222],\"ElementLevelList\":[2," },
        { "garbage", "\u0001\u00ffnot a save at all" },
        { "wrong types", "{\"Gold\":\"lots\",\"ElementIDList\":[221],\"ElementLevelList\":[1],\"StageUnlockList\":[true],\"StageIsClearList\":[false]}" },
        { "unknown element", "{\"Gold\":3,\"ElementIDList\":[221,999],\"ElementLevelList\":[1,1],\"StageUnlockList\":[true],\"StageIsClearList\":[false]}" },
        { "missing key", "{\"Gold\":3,\"ElementIDList\":[221],\"ElementLevelList\":[1],\"StageUnlockList\":[true]}" },
        { "empty file", "" },
    };

    [Theory]
    [MemberData(nameof(BrokenTexts))]
    public void A_broken_save_is_kept_aside_and_the_backup_is_loaded_with_one_tip(string kind, string text)
    {
        using var game = new GameHarness();
        var root = game.Root;
        using var tips = new TipRecorder();
        // The backup has to be made before the broken text is written, because the helper moves
        // whatever lies at SavePath.
        WriteGoodBackup(root, gold: 321);
        File.WriteAllText(SaveManager.SavePath, text);

        root.SaveManager.LoadByJson();

        Assert.True(321 == root.playerManager.Gold, kind);
        Assert.Equal([SaveManager.RestoredBackupTip], tips);
        Assert.Equal(text, File.ReadAllText(SaveManager.SavePath + ".broken"));
        Assert.False(File.Exists(SaveManager.SavePath));
        Assert.Contains(game.Log.At(LogLevel.Warning), l => l.StartsWith("存档损坏", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_backup_a_broken_save_gives_the_initial_save_and_is_not_overwritten()
    {
        using var game = new GameHarness();
        var root = game.Root;
        using var tips = new TipRecorder();
        Directory.CreateDirectory(game.UserData);
        File.WriteAllText(SaveManager.SavePath, "{\"Gold\":");
        // With ".broken" already taken, the newly broken text has to go to ".broken2", so the
        // older copy survives.
        File.WriteAllText(SaveManager.SavePath + ".broken", "an older broken save");

        root.SaveManager.LoadByJson();
        root.SaveManager.SaveByJson();

        Assert.Equal(100, root.playerManager.Gold);
        Assert.Equal([SaveManager.RestoredInitialTip], tips);
        Assert.Equal("an older broken save", File.ReadAllText(SaveManager.SavePath + ".broken"));
        Assert.Equal("{\"Gold\":", File.ReadAllText(SaveManager.SavePath + ".broken2"));
        Assert.Contains("\"Gold\":100", File.ReadAllText(SaveManager.SavePath));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_to_the_player_and_logged()
    {
        using var game = new GameHarness();
        var root = game.Root;
        root.SaveManager.LoadByJson();
        using var tips = new TipRecorder();
        Directory.CreateDirectory(Path.GetDirectoryName(game.UserData)!);
        // A plain file at the folder's path makes the save fail. The load ran before the recorder
        // started, so the write failure's tip is the one expected.
        File.WriteAllText(game.UserData, "a file where the folder should be");

        root.SaveManager.SaveByJson();

        Assert.Equal([SaveManager.WriteFailedTip], tips);
        Assert.Contains(game.Log.At(LogLevel.Error), l => l.StartsWith("存档写入失败", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_left_in_the_program_folder_is_carried_over_once()
    {
        using var game = new GameHarness();
        var root = game.Root;
        var legacy = SaveManager.LegacySavePath;
        var hadLegacy = File.Exists(legacy);
        // Stops before the try block, since the finally would otherwise delete a save that was
        // already there.
        Assert.False(hadLegacy, "the shipped data must not hold a player's save");
        try
        {
            File.WriteAllText(legacy, "{\"Gold\":777,\"ElementIDList\":[221],\"ElementLevelList\":[2],\"StageUnlockList\":[true,true],\"StageIsClearList\":[true,false]}");

            root.SaveManager.LoadByJson();

            Assert.Equal(777, root.playerManager.Gold);
            Assert.Contains("\"Gold\":777", File.ReadAllText(SaveManager.SavePath));
            // After a reset the old save does not come back.
            root.SaveManager.ResetData();
            root.SaveManager.LoadByJson();
            Assert.Equal(100, root.playerManager.Gold);
        }
        finally
        {
            File.Delete(legacy);
        }
    }

    /// <summary>
    /// Leaves a valid backup and no main save. Gold is set to 0 at the end, so a later 321 can have
    /// come from the backup but not from memory.
    /// </summary>
    private static void WriteGoodBackup(GameManager root, int gold)
    {
        root.SaveManager.LoadByJson();
        root.playerManager.Gold = gold;
        root.SaveManager.SaveByJson();
        File.Move(SaveManager.SavePath, SaveManager.BackupPath);
        root.playerManager.Gold = 0;
    }
}
