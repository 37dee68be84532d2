using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>
/// Decodes the pictures of the scene the game booted into while the window is still opening,
/// so the first frame only has to copy them into the atlas. Runs before the first frame, on
/// the boot thread; what it cannot read is left for the atlas to report when drawn.
/// </summary>
internal static class PicturePrefetch
{
    public static void Run(World world)
    {
        foreach (var root in world.Roots) Visit(root);
    }

    private static void Visit(Node node)
    {
        foreach (var component in node.Components)
        {
            var texture = component switch
            {
                SpriteRenderer r => r.Sprite?.Texture,
                Image i => i.Sprite?.Texture,
                _ => null,
            };
            if (texture is { HostHandle: null }) Decode(texture);
        }
        foreach (var child in node.Children) Visit(child);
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
