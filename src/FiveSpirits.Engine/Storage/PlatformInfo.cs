/*
 * Selects a platform id and two per-user base folders once, when the type is initialised, and
 * shares the result through Current. The folders are kept as delegates, so the platform choice is
 * fixed while the paths are worked out per call. AppPaths appends the program's folder name to
 * them.
 */
namespace FiveSpirits.Engine;

/// <summary>The one place that knows how the desktop platforms differ in naming and folders.</summary>
internal sealed class PlatformInfo
{
    private readonly Func<string> _dataBase;
    private readonly Func<string> _configBase;

    private PlatformInfo(string id, Func<string> dataBase, Func<string> configBase)
    {
        Id = id;
        _dataBase = dataBase;
        _configBase = configBase;
    }

    public static PlatformInfo Current { get; } = Detect();

    public string Id { get; }

    // Evaluated on each call: the environment may change (tests, a host that sets XDG_* late).
    public string UserDataBase() => _dataBase();

    public string UserConfigBase() => _configBase();

    private static PlatformInfo Detect()
    {
        if (OperatingSystem.IsWindows())
        {
            return new PlatformInfo(
                "WindowsPlayer",
                () => Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
                () => Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        }
        if (OperatingSystem.IsMacOS())
        {
            // One function serves both bases, so data and settings share a folder here unless
            // AppPaths is given an override.
            static string Support() => Path.Combine(Home(), "Library", "Application Support");
            return new PlatformInfo("OSXPlayer", Support, Support);
        }
        // Any system that is neither Windows nor macOS ends up here and reports this id.
        return new PlatformInfo(
            "LinuxPlayer",
            () => Xdg("XDG_DATA_HOME", ".local", "share"),
            () => Xdg("XDG_CONFIG_HOME", ".config"));
    }

    private static string Xdg(string variable, params string[] fallbackUnderHome)
    {
        // The XDG rules ignore a relative value.
        var value = Environment.GetEnvironmentVariable(variable);
        // With HOME=/home/a, an XDG_DATA_HOME of "share" is not rooted, so the result is
        // /home/a/.local/share.
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
        return Path.Combine([Home(), .. fallbackUnderHome]);
    }

    private static string Home()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home)) return home;
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // An empty profile path would make the combined folders relative to the working directory.
        return string.IsNullOrEmpty(profile) ? Path.GetTempPath() : profile;
    }
}
