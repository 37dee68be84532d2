using XColor = Microsoft.Xna.Framework.Color;

namespace FiveSpirits.Desktop;

internal static class ColorExtensions
{
    /// <summary>The batch blends premultiplied colour; so are the atlas pages and the glyphs.</summary>
    public static XColor ToPremultiplied(this FiveSpirits.Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
