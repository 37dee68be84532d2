using System.Numerics;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Desktop;

/// <summary>
/// The part of a sprite left inside a clip: a region of its frame (in its own units, y up from its
/// bottom-left) and the matching part of its source. Cutting on the CPU keeps clipped sprites in
/// the same batch as everything else, where a scissor would break it.
/// </summary>
internal readonly record struct SpriteCut(float X0, float Y0, float X1, float Y1, XRectangle Source)
{
    // Lets a clip edge that falls on a texel edge up to float noise keep that texel.
    private const float TexelSlack = 1e-3f;

    /// <summary>
    /// Cuts a sprite of <paramref name="size"/> drawn from <paramref name="source"/> to the clip
    /// rectangle given in the sprite's frame units. The source is cut to whole texels, rounding
    /// inward, and the region follows the rounded source so the picture is not stretched and
    /// nothing shows past the clip. False when nothing (not one texel) is left.
    /// </summary>
    public static bool TryClip(Vector2 size, XRectangle source, bool flipX, bool flipY, Vector2 clipMin, Vector2 clipMax,
        out SpriteCut cut)
    {
        cut = default;
        if (size.X <= 0 || size.Y <= 0 || source.Width <= 0 || source.Height <= 0) return false;
        var min = Vector2.Max(clipMin, Vector2.Zero);
        var max = Vector2.Min(clipMax, size);
        if (max.X <= min.X || max.Y <= min.Y) return false;
        if (min == Vector2.Zero && max == size)
        {
            cut = new SpriteCut(0, 0, size.X, size.Y, source);
            return true;
        }
        // Texel columns count from the picture's left, rows from its top; a flip mirrors the frame over them.
        var (x0, x1, u0, u1) = Cut(min.X, max.X, size.X, source.Width, mirrored: flipX);
        var (y0, y1, v0, v1) = Cut(min.Y, max.Y, size.Y, source.Height, mirrored: !flipY);
        if (u1 <= u0 || v1 <= v0) return false;
        cut = new SpriteCut(x0, y0, x1, y1, new XRectangle(source.X + u0, source.Y + v0, u1 - u0, v1 - v0));
        return true;
    }

    /// <summary>One axis: the kept frame span [lo, hi] of <paramref name="length"/> to whole texels of <paramref name="texels"/>.</summary>
    private static (float Lo, float Hi, int T0, int T1) Cut(float lo, float hi, float length, int texels, bool mirrored)
    {
        var perUnit = texels / length;
        var (a, b) = mirrored ? (length - hi, length - lo) : (lo, hi);
        var t0 = Math.Clamp((int)MathF.Ceiling(a * perUnit - TexelSlack), 0, texels);
        var t1 = Math.Clamp((int)MathF.Floor(b * perUnit + TexelSlack), 0, texels);
        var (f0, f1) = (t0 / perUnit, t1 / perUnit);
        return mirrored ? (length - f1, length - f0, t0, t1) : (f0, f1, t0, t1);
    }
}
