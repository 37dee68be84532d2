/*
 * Fixes the format of the save file and the rules for writing and loading it. SaveText turns a
 * Save into bytes, SaveManager moves the live state to and from disk, and the stage and element
 * managers apply the loaded lists. The file tests load first, change gold or a stage flag, save,
 * and compare bytes or write times. The last tests call LoadData directly with lists or levels
 * that do not fit the game's tables.
 */
using System.Text;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Game.Core;

namespace FiveSpirits.Tests.Game.Progress;

public class SaveFileTests
{
    [Fact]
    public void The_record_is_written_compactly_with_the_five_keys_in_order()
    {
        var save = new Save { Gold = 120, ElementIDList = [221, 222], ElementLevelList = [2, 1], StageUnlockList = [true, true], StageIsClearList = [true, false] };

        var bytes = SaveText.ToBytes(save);

        // The whole string is compared, so a renamed key, a different order or added whitespace
        // fails here.
        Assert.Equal(
            "{\"Gold\":120,\"ElementIDList\":[221,222],\"ElementLevelList\":[2,1],\"StageUnlockList\":[true,true],\"StageIsClearList\":[true,false]}",
            Encoding.UTF8.GetString(bytes));
        Assert.NotEqual(0xEF, bytes[0]); // no byte-order mark
    }

    [Fact]
    public void Saving_the_live_state_writes_it_to_the_player_folder_and_twice_gives_the_same_bytes()
    {
        using var game = new GameHarness();
        var root = game.Root;
        root.SaveManager.LoadByJson();
        root.playerManager.Gold = 120;
        root.stageManager.AllStageInfoList[0].IsClear = true;

        root.SaveManager.SaveByJson();
        var first = File.ReadAllBytes(SaveManager.SavePath);
        root.SaveManager.SaveByJson();
        var second = File.ReadAllBytes(SaveManager.SavePath);

        Assert.StartsWith(game.UserData, SaveManager.SavePath);
        // The second save has no change to record, and the bytes have to stay identical.
        Assert.Equal(first, second);
        var text = Encoding.UTF8.GetString(first);
        Assert.StartsWith("{\"Gold\":120,\"ElementIDList\":[221,222,223,224,225],\"ElementLevelList\":[1,1,1,1,1],\"StageUnlockList\":[true,false,", text);
        Assert.Contains("\"StageIsClearList\":[true,false,", text);
        Assert.EndsWith("]}", text);
        // No temporary file may remain beside the save once it is finished.
        Assert.False(File.Exists(SaveManager.SavePath + ".tmp"));
    }

    [Fact]
    public void Saving_an_unchanged_state_leaves_the_file_alone_and_a_change_writes_it()
    {
        using var game = new GameHarness();
        var root = game.Root;
        root.SaveManager.LoadByJson();
        root.SaveManager.SaveByJson();
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The write time is set far back, so a rewrite shows up however coarse the file system's
        // clock is.
        File.SetLastWriteTimeUtc(SaveManager.SavePath, old);

        root.SaveManager.SaveByJson();
        // Read before gold changes, because the next save is expected to move the time.
        var untouched = File.GetLastWriteTimeUtc(SaveManager.SavePath);
        root.playerManager.Gold = 321;
        root.SaveManager.SaveByJson();

        Assert.Equal(old, untouched);
        Assert.NotEqual(old, File.GetLastWriteTimeUtc(SaveManager.SavePath));
        Assert.Contains("\"Gold\":321", File.ReadAllText(SaveManager.SavePath));
    }

    [Fact]
    public void The_first_start_reads_the_initial_save_with_one_log_line()
    {
        using var game = new GameHarness();
        var root = game.Root;

        root.SaveManager.LoadByJson();

        // Assert.Single with a value demands exactly one equal entry, so a repeated line fails as
        // well as a missing one.
        Assert.Single(game.Log.At(LogLevel.Message), "没有存档，使用初始存档");
        Assert.Equal(100, root.playerManager.Gold);
        Assert.Equal([221, 222, 223, 224, 225], root.elementManager.PossessElementInfoList.Select(e => e.ID));
        Assert.True(root.stageManager.GetStageInfoByID(1)!.IsUnLock);
        Assert.False(root.stageManager.GetStageInfoByID(2)!.IsUnLock);
        Assert.False(File.Exists(SaveManager.SavePath)); // the main menu writes the first one
    }

    [Fact]
    public void A_new_save_keeps_the_previous_good_one_as_the_backup()
    {
        using var game = new GameHarness();
        var root = game.Root;
        root.SaveManager.LoadByJson();
        root.SaveManager.SaveByJson();
        // These bytes are taken before the second save and must turn up unchanged at BackupPath,
        // which shows that the old file was kept and not written anew from the live state.
        var before = File.ReadAllBytes(SaveManager.SavePath);

        root.playerManager.Gold = 555;
        root.SaveManager.SaveByJson();

        Assert.Equal(before, File.ReadAllBytes(SaveManager.BackupPath));
        Assert.Contains("\"Gold\":555", File.ReadAllText(SaveManager.SavePath));
    }

    /// <summary>
    /// The last number is how many stages take new flags, which is the shorter list's length: lists
    /// of 3 and 3 give 3, lists of 2 and 4 give 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, false }, new[] { true, false, false }, 3)] // shorter than the catalogue
    [InlineData(new[] { true, true }, new[] { true, true, true, true }, 2)] // lists of unequal length: the shorter wins
    public void Stage_lists_shorter_than_the_catalogue_leave_later_stages_as_they_are(bool[] unlock, bool[] clear, int applied)
    {
        using var game = new GameHarness();
        var stages = game.Root.stageManager;
        // Since indexes start at 0, the index equal to the count is the first stage the lists must
        // not touch. Both flags are set to true so that a reset to false would be seen.
        var later = stages.AllStageInfoList[applied];
        later.IsUnLock = true;
        later.IsClear = true;

        stages.LoadData([.. unlock], [.. clear]);

        for (var i = 0; i < applied; i++)
        {
            Assert.Equal(unlock[i], stages.AllStageInfoList[i].IsUnLock);
            Assert.Equal(clear[i], stages.AllStageInfoList[i].IsClear);
        }
        Assert.True(later.IsUnLock && later.IsClear);
    }

    [Fact]
    public void Stage_lists_longer_than_the_catalogue_are_cut_to_it()
    {
        using var game = new GameHarness();
        var stages = game.Root.stageManager;
        // Five entries more than there are stages; LoadData must ignore the surplus without
        // running past the end of the catalogue.
        var many = Enumerable.Repeat(true, stages.AllStageInfoList.Count + 5).ToList();

        stages.LoadData(many, many);

        Assert.All(stages.AllStageInfoList, s => Assert.True(s.IsUnLock && s.IsClear));
    }

    [Fact]
    public void A_level_with_no_table_entry_is_clamped_to_the_highest_that_exists()
    {
        using var game = new GameHarness();
        var elements = game.Root.elementManager;
        var fire = elements.GetElementInfoByID(221)!;
        var highest = fire.elementLevelInfoList.Max(l => l.Level);

        // With a highest level of 10, for example, this asks for 50 and must end at 10.
        elements.LoadData([221], [highest + 40]);

        Assert.Equal(highest, fire.CurrentLevel);
        // The attack value is compared too, so a clamp that corrected the level number but left
        // other stats behind would fail.
        Assert.Equal(fire.elementLevelInfoList.Last(l => l.Level == highest).AttackPoint, fire.AttackPoint);
    }
}
