/*
 * Supplies the drawing kit behind the icons, badges, faces and glyphs: paints, path builders and
 * layered effects on SkiaSharp canvases. Draw makes a transparent bitmap and lends a canvas over
 * it to a callback, which can build a path with a helper such as Star and pass it to Body for the
 * full layered look. No state is kept between calls, but the paints, paths and bitmaps handed back
 * are disposable and belong to the caller.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The house style: soft drop shadow, shaded fill, a gloss and a dark outline.</summary>
internal static class Art
{
    public static SKBitmap NewBitmap(int w, int h)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Gives the pixels a defined start, so whatever the drawing callback leaves unpainted
        // stays see-through.
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = c, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>The standard body: shadow, vertical shading, gloss, outline.</summary>
    public static void Body(SKCanvas canvas, SKPath path, Tone tone, float outline, bool gloss = true, float shadow = 1f)
    {
        var bounds = path.Bounds;
        // The drop grows with the outline: outline 4 and shadow 1 give an offset of 3.6. It is
        // painted first so the body hides all but the part that spills past the edge.
        if (shadow > 0) Shadow(canvas, path, outline * 0.9f * shadow, 0.35f);
        using (var paint = Fill(tone.Base))
        {
            // Leaning the axis right by 30% of the width puts the lightest tone at the upper left,
            // the same side as the gloss.
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Left + bounds.Width * 0.3f, bounds.Bottom),
                [tone.Light, tone.Base, tone.Dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, paint);
        }
        if (gloss) Gloss(canvas, path);
        if (outline > 0)
        {
            // Ink goes last because a stroke is centred on the path: its inner half covers the rim
            // of the fill and gloss.
            using var ink = Stroke(Palette.Ink, outline);
            canvas.DrawPath(path, ink);
        }
    }

    /// <summary>A soft white sheen on the upper-left of a shape.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength = 0.55f)
    {
        var b = path.Bounds;
        canvas.Save();
        // The oval below starts 10% above the bounds and ignores the real contour, so without this
        // clip the sheen would spill outside the shape.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var paint = Fill(SKColors.White);
        var centre = new SKPoint(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.22f);
        // For a shape with 100x100 bounds the centre is 32 right and 22 down, and the sheen fades
        // to nothing 42 units out.
        paint.Shader = SKShader.CreateRadialGradient(centre, Math.Max(b.Width, b.Height) * 0.42f,
            [Palette.WithAlpha(SKColors.White, strength), Palette.WithAlpha(SKColors.White, 0)], [0f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawOval(new SKRect(b.Left, b.Top - b.Height * 0.1f, b.Left + b.Width * 0.75f, b.Top + b.Height * 0.55f), paint);
        canvas.Restore();
    }

    public static void Shadow(SKCanvas canvas, SKPath path, float offset, float alpha)
    {
        using var paint = Fill(Palette.WithAlpha(Palette.Ink, alpha));
        // The floor keeps a slight blur when the offset is near zero, as when Body is called with
        // outline 0.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, offset * 0.8f));
        canvas.Save();
        canvas.Translate(0, offset);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A blurred halo behind a shape (selected pieces, glowing icons).</summary>
    public static void Glow(SKCanvas canvas, SKPath path, SKColor colour, float radius, float alpha = 0.9f)
    {
        using var paint = Fill(Palette.WithAlpha(colour, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius);
        canvas.DrawPath(path, paint);
        using var stroke = Stroke(Palette.WithAlpha(colour, alpha), radius * 0.8f);
        stroke.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.6f);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A flat line drawn with an outline around it, like lettering.</summary>
    public static void InkedStroke(SKCanvas canvas, SKPath path, SKColor colour, float width, float outline)
    {
        using (var under = Stroke(Palette.Ink, width + outline * 2)) canvas.DrawPath(path, under);
        using var over = Stroke(colour, width);
        canvas.DrawPath(path, over);
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -90f)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Even vertices lie on the outer radius and odd ones on the inner, so five points make
            // ten vertices 36 degrees apart. With y growing downwards, the default -90 puts the
            // first tip straight up.
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotation + i * 180f / points) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    public static SKPath RegularPolygon(float cx, float cy, float r, int sides, float rotation = -90f)
    {
        var pts = new SKPoint[sides];
        for (var i = 0; i < sides; i++)
        {
            // Six sides step by 60 degrees from the top, giving a hexagon that stands on a corner
            // and is narrower than it is tall.
            var a = (rotation + i * 360f / sides) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>Draws into a new bitmap with a callback; the caller owns the result.</summary>
    public static SKBitmap Draw(int w, int h, Action<SKCanvas> draw)
    {
        var bitmap = NewBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }
}
