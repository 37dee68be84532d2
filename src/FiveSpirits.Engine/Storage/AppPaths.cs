using System.Diagnostics.CodeAnalysis;

namespace FiveSpirits.Engine;

/// <summary>
/// Where the program and the player's files live. The folders next to the executable hold the
/// shipped data; the per-user folders hold the log and prefs. Tests and CI point the per-user
/// folders elsewhere with FIVESPIRITS_DATA_DIR and FIVESPIRITS_CONFIG_DIR.
/// </summary>
public static class AppPaths
{
    public const string AppFolderName = "FiveSpirits";
    public const string DataDirVariable = "FIVESPIRITS_DATA_DIR";
    public const string ConfigDirVariable = "FIVESPIRITS_CONFIG_DIR";

    private static string? _executableFolder;

    /// <summary>The folder of the running program; settable so a test or tool can stand in for it (null restores it).</summary>
    [AllowNull]
    public static string ExecutableFolder
    {
        get => _executableFolder ?? AppContext.BaseDirectory;
        set => _executableFolder = value;
    }

    /// <summary>The packaged data folder (configuration tables, initial save).</summary>
    public static string StreamingAssetsFolder => Path.Combine(ExecutableFolder, "StreamingAssets");

    /// <summary>The resource store: sprites, sounds, animation clips by extension-less path.</summary>
    public static string ResourcesFolder => Path.Combine(ExecutableFolder, "Resources");

    /// <summary>The player's writable data folder.</summary>
    public static string PersistentDataFolder =>
        Override(DataDirVariable) ?? Path.Combine(PlatformInfo.Current.UserDataBase(), AppFolderName);

    /// <summary>The player's settings folder (prefs).</summary>
    public static string ConfigFolder =>
        Override(ConfigDirVariable) ?? Path.Combine(PlatformInfo.Current.UserConfigBase(), AppFolderName);

    public static string LogFilePath => Path.Combine(PersistentDataFolder, "FiveSpirits.log");

    /// <summary>"LinuxPlayer", "WindowsPlayer" or "OSXPlayer".</summary>
    public static string Platform => PlatformInfo.Current.Id;

    private static string? Override(string variable)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }
}
