namespace FiveSpirits.Engine;

/// <summary>
/// A picture file known by its path and pixel size. The host turns it into a GPU texture
/// (and may pack it into an atlas) through <see cref="HostHandle"/>.
/// </summary>
public sealed class Texture
{
    public Texture(string filePath, int width, int height)
    {
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    public string FilePath { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Host-side data (the GPU texture or its atlas slot); the Engine never reads it.</summary>
    public object? HostHandle { get; set; }
}
