using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Where the save files lie: the player's data folder, beside the log.</summary>
public partial class SaveManager
{
    public const string SaveFileName = "Save.json";
    public const string InitSaveFileName = "InitSave.json";
    public const string BackupSuffix = ".bak";

    private static string? _saveFolder;

    /// <summary>The player's data folder unless a test or tool points elsewhere (null restores it).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string SaveFolder
    {
        get => _saveFolder ?? AppPaths.PersistentDataFolder;
        set => _saveFolder = value;
    }

    public static string SavePath => Path.Combine(SaveFolder, SaveFileName);

    /// <summary>The previous good save, kept when a new one replaces it.</summary>
    public static string BackupPath => SavePath + BackupSuffix;

    /// <summary>Where older builds wrote the save: inside the program's packaged data folder.</summary>
    public static string LegacySavePath => Path.Combine(ReadJsonDataManager.StreamingAssetsFolder, "Save", SaveFileName);

    /// <summary>Present once the legacy save has been carried over.</summary>
    public static string CarriedMarkPath => Path.Combine(SaveFolder, "Save.carried");
}
