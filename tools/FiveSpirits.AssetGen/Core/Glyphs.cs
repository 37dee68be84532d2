/*
 * Provides digits and a Z as centre lines to be stroked, not outlines to be filled, so their
 * visible thickness comes entirely from Draw. Draw scales the 90-unit-high box to the wanted
 * height and strokes the same path three times, each narrower than the last. It does not dispose
 * the glyph, which stays with the caller.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Hand-built stroke glyphs (digits and a few letters) in a 60x90 box, so no font is needed.</summary>
internal static class Glyphs
{
    public static SKPath Digit(int d) => ElementShapes.Path(p =>
    {
        switch (d)
        {
            case 0: p.AddOval(new SKRect(10, 8, 50, 82)); break;
            case 1:
                p.MoveTo(18, 22); p.LineTo(32, 8); p.LineTo(32, 82);
                // A second MoveTo starts a separate contour, so the foot is not joined to the stem
                // by a stray line.
                p.MoveTo(18, 82); p.LineTo(46, 82);
                break;
            case 2:
                p.MoveTo(12, 26); p.CubicTo(12, 2, 50, 2, 50, 26); p.CubicTo(50, 44, 12, 60, 12, 82); p.LineTo(50, 82);
                break;
            case 3:
                p.MoveTo(12, 18); p.CubicTo(20, 2, 50, 4, 48, 24); p.CubicTo(47, 38, 36, 42, 26, 43);
                p.CubicTo(40, 43, 52, 50, 50, 64); p.CubicTo(48, 88, 16, 88, 10, 72);
                break;
            case 4:
                p.MoveTo(40, 82); p.LineTo(40, 8); p.LineTo(8, 60); p.LineTo(52, 60);
                break;
            case 5:
                p.MoveTo(48, 8); p.LineTo(16, 8); p.LineTo(13, 40); p.CubicTo(30, 30, 52, 38, 50, 60);
                p.CubicTo(48, 86, 16, 86, 10, 72);
                break;
            case 6:
                p.MoveTo(46, 12); p.CubicTo(24, 4, 10, 26, 10, 56); p.AddOval(new SKRect(10, 40, 50, 82));
                break;
            case 7: p.MoveTo(10, 8); p.LineTo(50, 8); p.LineTo(24, 82); break;
            case 8:
                p.AddOval(new SKRect(14, 8, 46, 42)); p.AddOval(new SKRect(10, 42, 50, 82));
                break;
            // Draws the nine, and also catches any value outside 0 to 9 instead of throwing.
            default:
                p.AddOval(new SKRect(10, 8, 50, 50)); p.MoveTo(50, 30); p.CubicTo(50, 64, 40, 84, 14, 78);
                break;
        }
    });

    /// <summary>A "Z" for sleep.</summary>
    public static SKPath Z() => ElementShapes.Path(p =>
    {
        p.MoveTo(12, 14); p.LineTo(48, 14); p.LineTo(12, 76); p.LineTo(48, 76);
    });

    /// <summary>Draws a glyph path with a thick ink rim and a two-tone fill stroke.</summary>
    public static void Draw(SKCanvas c, SKPath glyph, float x, float y, float height, SKColor fill, SKColor shade, float weight = 11f)
    {
        c.Save();
        c.Translate(x, y);
        // The scale applies to stroke widths too: weight 11 at height 45 comes out 5.5 wide.
        c.Scale(height / 90f);
        // Seven extra units leave 3.5 of ink on each side of the body.
        using (var rim = Art.Stroke(Palette.Ink, weight + 7)) c.DrawPath(glyph, rim);
        using (var body = Art.Stroke(shade, weight)) c.DrawPath(glyph, body);
        // This shift is in glyph units, as it follows the scale. At weight 11 the top stroke
        // leaves about 3.7 units of shade below a horizontal line and 0.5 above, which reads as
        // light from above.
        c.Translate(0, -1.6f);
        using (var top = Art.Stroke(fill, weight * 0.62f)) c.DrawPath(glyph, top);
        c.Restore();
    }
}
