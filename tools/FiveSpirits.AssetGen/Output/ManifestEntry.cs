namespace FiveSpirits.AssetGen;

/// <summary>One generated resource: its extension-less path, what it is and the files that make it.</summary>
internal sealed record ManifestEntry(string Path, string Kind, string Group, int Width, int Height, int Frames, IReadOnlyList<string> Files)
{
    public float Seconds { get; init; }
}
