namespace FiveSpirits.Game;

/// <summary>
/// File steps of the save that must not lose data: a new copy is written whole and flushed
/// before it replaces the old one, and a damaged file is kept under a new name, never overwritten.
/// </summary>
internal static class SaveFiles
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/> through a flushed temporary file.
    /// When <paramref name="backupPath"/> is given and the file there is a whole save with other
    /// content, that save becomes the backup first.
    /// </summary>
    public static bool Write(string path, byte[] bytes, string? backupPath, out string? error)
    {
        // The menu and the next battle often save the same state: a file that already holds it is left alone (no flush to disk).
        error = null;
        if (Holds(path, bytes)) return true;
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath is not null) KeepBackup(path, bytes, backupPath);
            File.Move(temp, path, overwrite: true);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temp);
            error = e.Message;
            return false;
        }
    }

    private static bool Holds(string path, byte[] bytes)
    {
        try
        {
            return File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false; // written as usual
        }
    }

    public static bool TryReadText(string path, out string text, out string? error)
    {
        try
        {
            text = File.ReadAllText(path);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            text = "";
            error = e.Message;
            return false;
        }
    }

    /// <summary>Renames a damaged file to the first free "….broken", "….broken2" …; null when it cannot be moved.</summary>
    public static string? MoveAside(string path)
    {
        for (var n = 1; n < 1000; n++)
        {
            var aside = path + ".broken" + (n == 1 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>True when the file is gone afterwards.</summary>
    public static bool Delete(string path)
    {
        if (!File.Exists(path)) return true;
        if (TryDelete(path)) return true;
        FiveSpirits.Engine.Log.Error("存档删除失败：" + path);
        return false;
    }

    private static void KeepBackup(string path, byte[] bytes, string backupPath)
    {
        if (!File.Exists(path)) return;
        var old = File.ReadAllBytes(path);
        if (old.AsSpan().SequenceEqual(bytes)) return;
        if (SaveText.Parse(System.Text.Encoding.UTF8.GetString(old), out _) is null) return;
        var temp = backupPath + ".tmp";
        File.WriteAllBytes(temp, old);
        File.Move(temp, backupPath, overwrite: true);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
