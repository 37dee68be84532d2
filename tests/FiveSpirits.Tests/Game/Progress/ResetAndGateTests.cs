/*
 * Checks how progress is wiped and how stages open or refuse entry. The reset tests first change
 * the live state, then restore it and compare it with the initial save or the table's own flags.
 * The gate tests set stage flags and the level of element 221, then ask StageManager for the next
 * stage or for the reason of a refusal. LoadByJson comes before those changes, as it would
 * overwrite them.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Game.Core;

namespace FiveSpirits.Tests.Game.Progress;

public class ResetAndGateTests
{
    [Fact]
    public void A_reset_forgets_the_first_play_and_the_save_files_keeps_the_settings_and_returns_to_the_shipped_state()
    {
        using var game = new GameHarness();
        var root = game.Root;
        root.SaveManager.LoadByJson();
        var prefs = Prefs.Of(game.World);
        prefs.SetInt(ConstString.FirstTimePlay, 1);
        prefs.SetInt(AudioManager.MusicVolumeKey, 123);
        foreach (var stage in root.stageManager.AllStageInfoList) stage.IsUnLock = stage.IsClear = true;
        // More than two entries are required because index 2 is used below, which puts the element
        // above level 1 before the reset.
        var shop = root.elementManager.AllElementInfoList.First(e => e.ID != 221 && e.elementLevelInfoList.Count > 2);
        shop.SetByLevelInfo(shop.elementLevelInfoList[2]);
        root.playerManager.Gold = 9;
        root.SaveManager.SaveByJson();
        root.SaveManager.SaveByJson();

        root.SaveManager.ResetData();

        Assert.False(prefs.HasKey(ConstString.FirstTimePlay));
        Assert.Equal(123, prefs.GetInt(AudioManager.MusicVolumeKey));
        Assert.False(File.Exists(SaveManager.SavePath));
        Assert.False(File.Exists(SaveManager.BackupPath));
        Assert.Equal(100, root.playerManager.Gold);
        Assert.Equal([1], root.stageManager.AllStageInfoList.Where(s => s.IsUnLock).Select(s => s.ID));
        Assert.DoesNotContain(root.stageManager.AllStageInfoList, s => s.IsClear);
        Assert.All(root.elementManager.AllElementInfoList.Where(e => e.elementLevelInfoList.Count > 0), e => Assert.Equal(1, e.CurrentLevel));
    }

    [Fact]
    public void A_reset_with_a_short_initial_save_gives_later_stages_the_table_flags()
    {
        using var game = new GameHarness();
        var stages = game.Root.stageManager;
        var last = stages.AllStageInfoList[^1];
        // The tuple copies the flags before they are overwritten, so it still holds the table's
        // values at the end.
        var table = (last.IsUnLock, last.IsClear);
        last.IsUnLock = last.IsClear = true;

        // The one-entry lists reach the first stage alone, so without RestoreDefaults the last
        // stage would keep the true flags set above.
        stages.RestoreDefaults();
        stages.LoadData([true], [false]);

        Assert.Equal(table, (last.IsUnLock, last.IsClear));
    }

    [Fact]
    public void A_cleared_stage_opens_the_stages_that_name_it()
    {
        using var game = new GameHarness();
        var stages = game.Root.stageManager;
        game.Root.SaveManager.LoadByJson();
        var second = stages.AllStageInfoList.First(s => s.PreposeID == 1);

        stages.GetStageInfoByID(1)!.IsClear = true;
        // Setting IsClear does not go through the unlock step here; UnlockByPrepose opens stages
        // whose PreposeID names a cleared one.
        stages.UnlockByPrepose();

        Assert.True(second.IsUnLock);
        Assert.Same(second, stages.NextStageToPlay());
    }

    /// <summary>
    /// A null refusal means entry is allowed. Stage 3 refuses fire level 1 and accepts level 3,
    /// while stage 8 still refuses level 3.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false, StageManager.LockedTip)]
    [InlineData(3, 1, false, StageManager.FireLevel3Tip)]
    [InlineData(3, 1, true, null)] // once cleared, the gate is gone
    [InlineData(3, 3, false, null)]
    [InlineData(8, 3, false, StageManager.FireLevel8Tip)]
    [InlineData(1, 1, false, null)]
    public void Stage_gates(int stageId, int fireLevel, bool cleared, string? refusal)
    {
        using var game = new GameHarness();
        var root = game.Root;
        root.SaveManager.LoadByJson();
        var stage = root.stageManager.GetStageInfoByID(stageId)!;
        // Stage 2 stays locked to get LockedTip; the others are opened so that the lock cannot
        // hide the fire level check.
        if (stageId != 2) stage.IsUnLock = true;
        stage.IsClear = cleared;
        root.elementManager.LoadData([221], [fireLevel]);

        Assert.Equal(refusal, root.stageManager.EntryRefusal(stage));
    }
}
