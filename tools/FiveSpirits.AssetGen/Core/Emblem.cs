/*
 * Builds rimmed badges by drawing one outline twice: full size in the rim tone through Art.Body,
 * then inset by the border and filled with the badge tone. Outline chooses the path for both
 * passes, so a new shape needs only a branch there. Rays is separate and paints a fan of
 * translucent wedges around a point.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Round and shield-shaped badges with a gold rim: the frame of every icon.</summary>
internal static class Emblem
{
    public enum Shape { Circle, Hexagon, Shield, Square }

    /// <summary>
    /// The hexagon takes its radius from the shorter side and stays regular, while the other shapes
    /// stretch to fill w by h. The caller disposes the path.
    /// </summary>
    public static SKPath Outline(Shape shape, float x, float y, float w, float h) => shape switch
    {
        Shape.Circle => Circle(x, y, w, h),
        Shape.Hexagon => Art.RegularPolygon(x + w / 2, y + h / 2, Math.Min(w, h) / 2, 6, -90),
        Shape.Shield => ShieldPath(x, y, w, h),
        _ => Art.RoundRect(x, y, w, h, Math.Min(w, h) * 0.18f),
    };

    /// <summary>Rimmed badge with a radial fill in the tone; returns nothing, draws in place.</summary>
    public static void Draw(SKCanvas c, Shape shape, float x, float y, float w, float h, Tone tone, Tone? rim = null)
    {
        var gold = rim ?? new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark);
        // A 100x100 badge gets a border of 7, an outline of 2.8 and an 86x86 inner shape. Because
        // the border is at least 3, both sides must exceed 6 for the inner shape to have any size.
        var border = Math.Max(3f, Math.Min(w, h) * 0.07f);
        using var outer = Outline(shape, x, y, w, h);
        Art.Body(c, outer, gold, Math.Max(1.5f, border * 0.4f), gloss: false);
        using var inner = Outline(shape, x + border, y + border, w - border * 2, h - border * 2);
        using var fill = Art.Fill(tone.Base);
        var b = inner.Bounds;
        // The centre sits above the middle, at 38% of the height, so the badge looks lit from
        // above.
        fill.Shader = SKShader.CreateRadialGradient(new(b.MidX, b.Top + b.Height * 0.38f), Math.Max(b.Width, b.Height) * 0.7f,
            [tone.Light, tone.Base, tone.Dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(inner, fill);
        using var line = Art.Stroke(Palette.WithAlpha(Palette.Ink, 0.6f), Math.Max(1f, border * 0.3f));
        c.DrawPath(inner, line);
    }

    /// <summary>Soft light rays behind a symbol.</summary>
    public static void Rays(SKCanvas c, float cx, float cy, float r, SKColor colour, int count = 12)
    {
        using var paint = Art.Fill(Palette.WithAlpha(colour, 0.35f));
        for (var i = 0; i < count; i++)
        {
            var a0 = i * MathF.PI * 2 / count;
            // Each wedge fills 80% of half a step: with 12 rays the step is 30 degrees, the wedge
            // 12 and the gap 18.
            var a1 = a0 + MathF.PI / count * 0.8f;
            using var ray = Art.Polygon(new(cx, cy), new(cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0)), new(cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1)));
            c.DrawPath(ray, paint);
        }
    }

    private static SKPath Circle(float x, float y, float w, float h)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(x, y, x + w, y + h));
        return path;
    }

    private static SKPath ShieldPath(float x, float y, float w, float h)
    {
        var p = new SKPath();
        // Runs clockwise from the top centre; the left half repeats the right half's fractions
        // mirrored about the middle, so change both sides together to keep the shield symmetrical.
        p.MoveTo(x + w / 2, y);
        p.CubicTo(x + w * 0.75f, y + h * 0.08f, x + w, y + h * 0.06f, x + w, y + h * 0.1f);
        p.LineTo(x + w, y + h * 0.5f);
        p.CubicTo(x + w, y + h * 0.75f, x + w * 0.7f, y + h * 0.9f, x + w / 2, y + h);
        p.CubicTo(x + w * 0.3f, y + h * 0.9f, x, y + h * 0.75f, x, y + h * 0.5f);
        p.LineTo(x, y + h * 0.1f);
        p.CubicTo(x, y + h * 0.06f, x + w * 0.25f, y + h * 0.08f, x + w / 2, y);
        p.Close();
        return p;
    }
}
