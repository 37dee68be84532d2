using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>
/// Decodes the pictures of the scene the game booted into while the window is still opening,
/// so the first frame only has to copy them into the atlas. Runs before the first frame, on
/// the boot thread, the pictures side by side on the spare cores; what it cannot read is left
/// for the atlas to report when drawn. Only what is shown is decoded: a hidden picture might
/// never be drawn, and its pixels would stay in memory for nothing.
/// </summary>
internal sealed class PicturePrefetch
{
    private readonly List<Texture> _textures = [];

    private PicturePrefetch()
    {
    }

    public static PicturePrefetch Run(World world)
    {
        var prefetch = new PicturePrefetch();
        var seen = new HashSet<Texture>();
        foreach (var root in world.Roots) prefetch.Visit(root, seen);
        Parallel.ForEach(prefetch._textures, Decode);
        return prefetch;
    }

    /// <summary>
    /// After the first frame: pixels decoded for a picture that frame did not draw are freed;
    /// the atlas decodes it again if it is ever shown.
    /// </summary>
    public void ForgetUndrawn()
    {
        foreach (var texture in _textures)
            if (texture.HostHandle is DecodedPicture picture)
            {
                picture.Dispose();
                texture.HostHandle = null;
            }
        _textures.Clear();
    }

    private void Visit(Node node, HashSet<Texture> seen)
    {
        if (!node.ActiveSelf) return;
        foreach (var component in node.Components)
        {
            var texture = component switch
            {
                SpriteRenderer { Enabled: true } r => r.Sprite?.Texture,
                Image { Enabled: true } i => i.Sprite?.Texture,
                _ => null,
            };
            if (texture is { HostHandle: null } && seen.Add(texture)) _textures.Add(texture);
        }
        foreach (var child in node.Children) Visit(child, seen);
    }

    private static void Decode(Texture texture)
    {
        try
        {
            texture.HostHandle = DecodedPicture.Decode(texture.FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            // Left undecoded: the atlas tries again at first draw and logs the error once.
        }
    }
}
