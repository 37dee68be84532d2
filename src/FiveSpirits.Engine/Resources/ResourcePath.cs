namespace FiveSpirits.Engine;

/// <summary>Turns an extension-less resource path into a file location that stays inside the store.</summary>
internal static class ResourcePath
{
    /// <summary>The normalised path ("/"-separated) or a ResourceException when it is empty or leaves the root.</summary>
    public static string Normalize(string root, string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ResourceException("Resource path is empty");
        var unified = path.Replace('\\', '/');
        if (Path.IsPathRooted(path) || unified.StartsWith('/') || HasDriveLetter(unified))
            throw Refused(path, "it is an absolute path");

        var segments = new List<string>();
        foreach (var segment in unified.Split('/'))
        {
            if (segment is "" or ".") continue;
            if (segment == "..") throw Refused(path, "it climbs out with \"..\"");
            segments.Add(segment);
        }
        if (segments.Count == 0) throw new ResourceException("Resource path \"" + path + "\" names no resource");

        var normalized = string.Join('/', segments);
        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(root, normalized));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw Refused(path, e.Message);
        }
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw Refused(path, "it leaves the resource folder");
        return normalized;
    }

    public static string FileOf(string root, string normalized, string extension) =>
        Path.Combine(root, normalized.Replace('/', Path.DirectorySeparatorChar) + extension);

    /// <summary>The last segment: what a sprite or clip is called when the file gives no name.</summary>
    public static string NameOf(string normalized) => normalized[(normalized.LastIndexOf('/') + 1)..];

    private static bool HasDriveLetter(string path) => path.Length >= 2 && path[1] == ':' && char.IsAsciiLetter(path[0]);

    private static ResourceException Refused(string path, string why) =>
        new("Resource path \"" + path + "\" refused: " + why);
}
