using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The one place that knows where the shipped tables lie. Holds no state beyond the folder, which
/// the host or a test may point elsewhere.
/// </summary>
public static class ReadJsonDataManager
{
    private static string? _streamingAssetsFolder;

    /// <summary>The packaged data folder: the program's "StreamingAssets" unless set here.</summary>
    public static string StreamingAssetsFolder
    {
        get => _streamingAssetsFolder ?? AppPaths.StreamingAssetsFolder;
        set => _streamingAssetsFolder = value;
    }

    /// <summary>Back to the program's own folder.</summary>
    public static void ResetStreamingAssetsFolder() => _streamingAssetsFolder = null;

    /// <summary>The whole text of a table in "Json", or the empty string when it cannot be read.</summary>
    public static string getTextForStreamingAssets(string path) => ReadText("/Json/", path);

    /// <summary>The same for the initial save in "Save".</summary>
    public static string getTextForStreamingAssetsSaveFile(string path) => ReadText("/Save/", path);

    /// <summary>Where a file of the packaged data folder is read from, in the platform's form.</summary>
    public static string GetLocation(string subFolder, string path) =>
        OperatingSystem.IsAndroid()
            ? StreamingAssetsFolder + subFolder + path
            : "file:///" + StreamingAssetsFolder + subFolder + path;

    private static string ReadText(string subFolder, string path)
    {
        var location = GetLocation(subFolder, path);
        try
        {
            return File.ReadAllText(ToFilePath(location));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException)
        {
            Log.Error("error : " + location);
            return "";
        }
    }

    private static string ToFilePath(string location) =>
        location.StartsWith("file:///", StringComparison.Ordinal) ? location["file:///".Length..] : location;
}
