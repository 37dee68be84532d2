using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Writes the player's progress from the live managers and reads it back into them. The file
/// lives in the player's own data folder, is replaced only by a complete new copy, and keeps the
/// previous good copy beside it, so neither a crash nor a bad file costs more than one step.
/// </summary>
public partial class SaveManager
{
    /// <summary>The record last built or read.</summary>
    public Save Save = new();

    /// <summary>Builds a record from the live state and writes it; a failure is told to the player.</summary>
    public void SaveByJson()
    {
        var root = GameManager.Instance!;
        Save = new Save();
        foreach (var element in root.elementManager.PossessElementInfoList)
        {
            Save.ElementIDList.Add(element.ID);
            Save.ElementLevelList.Add(element.CurrentLevel);
        }
        Save.Gold = root.playerManager.Gold;
        foreach (var stage in root.stageManager.AllStageInfoList)
        {
            Save.StageUnlockList.Add(stage.IsUnLock);
            Save.StageIsClearList.Add(stage.IsClear);
        }
        if (!SaveFiles.Write(SavePath, SaveText.ToBytes(Save), BackupPath, out var error))
        {
            Log.Error("存档写入失败：" + SavePath + "：" + error);
            PlayerTips.Show(WriteFailedTip);
        }
    }

    /// <summary>
    /// Reads the newest save that is whole and applies it: the save file, else its backup, else
    /// a save an older build left in the program folder, else the initial save.
    /// </summary>
    public void LoadByJson()
    {
        var save = ReadBestSave();
        if (save is null) return;
        Save = save;
        Apply(save);
    }

    /// <summary>
    /// Forgets the progress: the first-play mark and the save files go, the catalogues return to
    /// their shipped state, the initial save is applied, and an open main menu shows the result
    /// at once. The player's settings (sound, speed, window) are kept: they are not progress.
    /// </summary>
    public void ResetData()
    {
        var root = GameManager.Instance!;
        Prefs.Of(root.World).DeleteKey(ConstString.FirstTimePlay);
        var deleted = SaveFiles.Delete(SavePath) & SaveFiles.Delete(BackupPath);
        if (!deleted) PlayerTips.Show(WriteFailedTip);
        // Stages and elements the initial save does not list must not keep the old progress.
        root.stageManager.RestoreDefaults();
        root.elementManager.RestoreDefaults();
        if (ReadInitialSave() is { } initial)
        {
            Save = initial;
            Apply(initial);
        }
        if (root.World.ActiveSceneName.StartsWith("MainMenu", StringComparison.Ordinal)) RefreshMainMenu();
    }

    private static void Apply(Save save)
    {
        var root = GameManager.Instance!;
        root.playerManager.Gold = save.Gold;
        root.elementManager.LoadData(save.ElementIDList, save.ElementLevelList);
        root.stageManager.LoadData(save.StageUnlockList, save.StageIsClearList);
    }

    /// <summary>The main menu shows the reset progress; supplied by the menu screen.</summary>
    partial void RefreshMainMenu();
}
