using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Which save file to trust, and what happens to one that cannot be used.</summary>
public partial class SaveManager
{
    public const string WriteFailedTip = "存档保存失败！";
    public const string RestoredBackupTip = "存档已损坏，已恢复上一次的存档";
    public const string RestoredInitialTip = "存档已损坏，已使用初始存档";

    private Save? ReadBestSave()
    {
        var hadSave = File.Exists(SavePath);
        var hadBackup = File.Exists(BackupPath);
        var broken = false;
        if (hadSave && TryRead(SavePath, out broken) is { } save) return save;
        if (hadBackup && TryRead(BackupPath, out var backupBroken) is { } backup)
        {
            if (broken) PlayerTips.Show(RestoredBackupTip);
            else Log.Warning("存档 " + SavePath + " 不存在，使用备份存档");
            return backup;
        }
        broken |= hadBackup;
        if (!hadSave && !hadBackup && CarryOverLegacySave() is { } carried) return carried;
        if (broken) PlayerTips.Show(RestoredInitialTip);
        else Log.Message("没有存档，使用初始存档");
        return ReadInitialSave();
    }

    /// <summary>The save at <paramref name="path"/> if whole and about known elements; otherwise it is moved aside.</summary>
    private Save? TryRead(string path, out bool broken)
    {
        broken = false;
        if (!SaveFiles.TryReadText(path, out var text, out var readError))
        {
            // Unreadable is not proof of damage (a locked file): leave it where it is.
            Log.Error("存档读取失败：" + path + "：" + readError);
            broken = true;
            return null;
        }
        var save = SaveText.Parse(text, out var error);
        error ??= save is null ? null : UnknownElement(save);
        if (error is null) return save;
        broken = true;
        var aside = SaveFiles.MoveAside(path);
        Log.Warning("存档损坏：" + path + "：" + error + (aside is null ? "；无法移走，保留原处" : "；已移至 " + aside));
        return null;
    }

    // A save naming an element no catalogue has is not this game's save: refused whole.
    private static string? UnknownElement(Save save)
    {
        var elements = GameManager.Instance!.elementManager;
        foreach (var id in save.ElementIDList)
            if (elements.FindElement(id) is not { elementLevelInfoList.Count: > 0 }) return "元素id " + id + " 不存在";
        return null;
    }

    /// <summary>
    /// Older builds kept the save inside the program folder. It is read once, copied into the
    /// player's folder, and marked as carried so that a later reset does not bring it back.
    /// </summary>
    private Save? CarryOverLegacySave()
    {
        if (!File.Exists(LegacySavePath) || File.Exists(CarriedMarkPath)) return null;
        SaveFiles.Write(CarriedMarkPath, System.Text.Encoding.UTF8.GetBytes(LegacySavePath), null, out _);
        if (!SaveFiles.TryReadText(LegacySavePath, out var text, out var readError))
        {
            Log.Error("旧存档读取失败：" + LegacySavePath + "：" + readError);
            return null;
        }
        var save = SaveText.Parse(text, out var error);
        error ??= save is null ? null : UnknownElement(save);
        if (save is null || error is not null)
        {
            Log.Warning("旧存档损坏：" + LegacySavePath + "：" + error);
            PlayerTips.Show(RestoredInitialTip);
            return null;
        }
        Log.Message("已将旧存档 " + LegacySavePath + " 迁移到 " + SavePath);
        if (!SaveFiles.Write(SavePath, SaveText.ToBytes(save), BackupPath, out var writeError))
            Log.Error("存档写入失败：" + SavePath + "：" + writeError);
        return save;
    }

    private static Save? ReadInitialSave()
    {
        var text = ReadJsonDataManager.getTextForStreamingAssetsSaveFile(InitSaveFileName);
        var save = SaveText.Parse(text, out var error);
        if (save is null) Log.Error("初始存档 " + InitSaveFileName + " 无法读取：" + error);
        return save;
    }
}
