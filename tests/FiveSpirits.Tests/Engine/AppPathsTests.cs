/*
 * Checks where the game looks for its data, config, log and packaged folders. The paths depend on
 * state shared by the whole process, namely environment variables and AppPaths.ExecutableFolder,
 * so the tests change it for a moment and put it back in a finally block. WithVariables does this
 * for the variables around a test body.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class AppPathsTests
{
    private static void WithVariables(Dictionary<string, string?> values, Action body)
    {
        // A variable that was not set is remembered as null, and setting null later removes it
        // again.
        var previous = values.Keys.ToDictionary(k => k, Environment.GetEnvironmentVariable);
        foreach (var (key, value) in values) Environment.SetEnvironmentVariable(key, value);
        try
        {
            body();
        }
        finally
        {
            foreach (var (key, value) in previous) Environment.SetEnvironmentVariable(key, value);
        }
    }

    [Fact]
    public void Environment_overrides_move_the_data_and_config_folders()
    {
        var data = Path.Combine(Path.GetTempPath(), "fs-data");
        var config = Path.Combine(Path.GetTempPath(), "fs-config");
        WithVariables(new() { [AppPaths.DataDirVariable] = data, [AppPaths.ConfigDirVariable] = config }, () =>
        {
            Assert.Equal(data, AppPaths.PersistentDataFolder);
            Assert.Equal(config, AppPaths.ConfigFolder);
            Assert.Equal(Path.Combine(data, "FiveSpirits.log"), AppPaths.LogFilePath);
        });
    }

    [SkippableFact]
    public void On_linux_the_user_folders_follow_xdg()
    {
        Skip.IfNot(OperatingSystem.IsLinux());
        // The game's own override variables are cleared so that the XDG rules are reached.
        // XDG_DATA_HOME is used as given, while the unset XDG_CONFIG_HOME falls back to .config
        // under HOME.
        WithVariables(new()
        {
            [AppPaths.DataDirVariable] = null,
            [AppPaths.ConfigDirVariable] = null,
            ["XDG_DATA_HOME"] = "/xdg/data",
            ["XDG_CONFIG_HOME"] = null,
            ["HOME"] = "/home/player",
        }, () =>
        {
            Assert.Equal("LinuxPlayer", AppPaths.Platform);
            Assert.Equal("/xdg/data/FiveSpirits", AppPaths.PersistentDataFolder);
            Assert.Equal("/home/player/.config/FiveSpirits", AppPaths.ConfigFolder);
        });
    }

    [Fact]
    public void Packaged_folders_sit_next_to_the_executable()
    {
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), AppPaths.StreamingAssetsFolder);
        // The property is static, so it is reset to null below even when an assertion throws.
        AppPaths.ExecutableFolder = "/opt/game";
        try
        {
            Assert.Equal(Path.Combine("/opt/game", "Resources"), AppPaths.ResourcesFolder);
            Assert.Equal(Path.Combine("/opt/game", "Resources"), new ResourceStore().RootFolder);
        }
        finally
        {
            AppPaths.ExecutableFolder = null;
        }
    }
}
