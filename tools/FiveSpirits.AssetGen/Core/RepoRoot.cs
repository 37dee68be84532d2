/*
 * Finds the repository folder by climbing from the working folder, then from the program's own
 * folder, until one holds the solution file.
 */
namespace FiveSpirits.AssetGen;

/// <summary>The repository folder: the nearest parent of the working folder holding FiveSpirits.sln.</summary>
internal static class RepoRoot
{
    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            // The starting folder itself is checked first; Parent is null at the drive root, which
            // ends the climb.
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "FiveSpirits.sln"))) return dir.FullName;
            }
        }
        throw new InvalidOperationException("Run the generator inside the repository (no FiveSpirits.sln found above " + Directory.GetCurrentDirectory() + ")");
    }
}
