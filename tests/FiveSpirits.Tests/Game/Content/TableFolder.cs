/*
 * Gives a test its own data folder by pointing the static path in ReadJsonDataManager at it. Files
 * must be added before a manager is built, and disposal restores the path.
 */
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

/// <summary>A throw-away packaged data folder that the table readers are pointed at.</summary>
public sealed class TableFolder : IDisposable
{
    public TableFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "fs-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Json"));
        ReadJsonDataManager.StreamingAssetsFolder = Root;
    }

    public string Root { get; }

    public TableFolder With(string file, string json)
    {
        File.WriteAllText(Path.Combine(Root, "Json", file), json);
        return this;
    }

    public void Dispose()
    {
        // Reset comes first so that the shared path does not name a deleted folder.
        ReadJsonDataManager.ResetStreamingAssetsFolder();
        Directory.Delete(Root, recursive: true);
    }
}
