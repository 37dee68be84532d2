using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Desktop;

/// <summary>
/// For a test that runs the game in this process: the log, the save and the remembered window
/// place go to a scratch folder, never to the real user's; the variables are put back after.
/// </summary>
internal sealed class ScratchAppFolders : IDisposable
{
    private readonly string? _dataDir = Environment.GetEnvironmentVariable(AppPaths.DataDirVariable);
    private readonly string? _configDir = Environment.GetEnvironmentVariable(AppPaths.ConfigDirVariable);

    public ScratchAppFolders(string prefix)
    {
        Folder = Directory.CreateTempSubdirectory(prefix);
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, Folder.FullName);
        Environment.SetEnvironmentVariable(AppPaths.ConfigDirVariable, Folder.FullName);
    }

    public DirectoryInfo Folder { get; }

    /// <summary>A screenshot of the window's last frame into the folder; its path.</summary>
    public string Shot(FiveSpirits.Desktop.FiveSpiritsGame game, string name)
    {
        var path = Path.Combine(Folder.FullName, name);
        Assert.True(FiveSpirits.Desktop.Screenshot.Save(game.GraphicsDevice, path));
        return path;
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, _dataDir);
        Environment.SetEnvironmentVariable(AppPaths.ConfigDirVariable, _configDir);
        Folder.Delete(recursive: true);
    }
}
