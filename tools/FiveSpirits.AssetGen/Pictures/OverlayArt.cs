using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>What a piece can wear: a padlock with chains, a bubble, a tint mask and a hint marker.</summary>
internal static class OverlayArt
{
    public static SKBitmap Lock() => Art.Draw(Board.Cell, Board.Cell, c =>
    {
        // Two crossed chains of a few bold links, then a big padlock at the lower right.
        foreach (var (x0, y0, x1, y1) in new[] { (16f, 18f, 134f, 132f), (134f, 18f, 16f, 132f) })
        {
            var angle = MathF.Atan2(y1 - y0, x1 - x0) * 180 / MathF.PI;
            for (var i = 0; i <= 4; i++)
            {
                var t = i / 4f;
                c.Save();
                c.Translate(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t);
                c.RotateDegrees(angle);
                using var link = i % 2 == 0 ? Art.RoundRect(-17, -9, 34, 18, 9) : Art.RoundRect(-17, -4, 34, 8, 4);
                using var ink = Art.Stroke(Palette.Ink, 9f);
                using var steel = Art.Stroke(Palette.StoneLight, 4.5f);
                c.DrawPath(link, ink);
                c.DrawPath(link, steel);
                c.Restore();
            }
        }
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(84, 66, 124, 106), 180, 180);
        Art.InkedStroke(c, shackle, Palette.StoneLight, 8f, 3.5f);
        using var body = Art.RoundRect(76, 86, 56, 50, 10);
        Art.Body(c, body, new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), 4.5f);
        using var hole = Art.Fill(Palette.Ink);
        c.DrawCircle(104, 106, 6.5f, hole);
        c.DrawRect(101, 108, 6, 16, hole);
    });

    public static SKBitmap Bubble() => Art.Draw(Board.Cell, Board.Cell, c =>
    {
        using var fill = Art.Fill(SKColors.White);
        fill.Shader = SKShader.CreateRadialGradient(new(75, 75), 68,
            [Palette.WithAlpha(new SKColor(0xBF, 0xEF, 0xFF), 0.05f), Palette.WithAlpha(new SKColor(0xBF, 0xEF, 0xFF), 0.22f), Palette.WithAlpha(new SKColor(0x9A, 0xD8, 0xFF), 0.6f)],
            [0f, 0.75f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(75, 75, 68, fill);
        using var rim = Art.Stroke(Palette.WithAlpha(Palette.White, 0.85f), 3f);
        c.DrawCircle(75, 75, 67, rim);
        using var shine = Art.Stroke(Palette.WithAlpha(Palette.White, 0.9f), 7f);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(22, 22, 128, 128), 200, 55);
        c.DrawPath(arc, shine);
        using var dot = Art.Fill(Palette.WithAlpha(Palette.White, 0.9f));
        c.DrawCircle(104, 40, 5, dot);
        using var tint = Art.Stroke(Palette.WithAlpha(new SKColor(0xFF, 0xA8, 0xE0), 0.5f), 2.5f);
        using var arc2 = new SKPath();
        arc2.AddArc(new SKRect(18, 18, 132, 132), 20, 70);
        c.DrawPath(arc2, tint);
    });

    /// <summary>
    /// Always drawn under the piece, so it is a faint white tile; being white, any tint the
    /// development shortcut gives it shows as that colour.
    /// </summary>
    public static SKBitmap Mask() => Art.Draw(Board.Cell, Board.Cell, c =>
    {
        using var square = Art.RoundRect(8, 8, 134, 134, 24);
        using var fill = Art.Fill(SKColors.White);
        fill.Shader = SKShader.CreateRadialGradient(new(75, 70), 90,
            [Palette.WithAlpha(SKColors.White, 0.22f), Palette.WithAlpha(SKColors.White, 0.08f)], SKShaderTileMode.Clamp);
        c.DrawPath(square, fill);
        using var rim = Art.Stroke(Palette.WithAlpha(SKColors.White, 0.3f), 3f);
        c.DrawPath(square, rim);
    });

    /// <summary>
    /// The keyboard cursor: heavy corner brackets, white inside a dark rim, so it reads on every
    /// piece colour and in greyscale.
    /// </summary>
    // The keyboard cursor: a thin frame round the whole cell and thick gold corners, each with a
    // dark rim, so it shows on every piece face and on the dark board alike.
    public static SKBitmap Cursor() => Art.Draw(Board.Cell, Board.Cell, c =>
    {
        using var frame = Art.RoundRect(7, 7, 136, 136, 14);
        using var frameRim = Art.Stroke(Palette.WithAlpha(SKColors.Black, 0.7f), 9f);
        c.DrawPath(frame, frameRim);
        using var frameLine = Art.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.9f), 4f);
        c.DrawPath(frame, frameLine);
        using var corners = new SKPath();
        foreach (var (x, y, dx, dy) in new[] { (8f, 8f, 1f, 1f), (142f, 8f, -1f, 1f), (8f, 142f, 1f, -1f), (142f, 142f, -1f, -1f) })
        {
            corners.MoveTo(x, y + dy * 46);
            corners.LineTo(x, y + dy * 14);
            corners.QuadTo(x, y, x + dx * 14, y);
            corners.LineTo(x + dx * 46, y);
        }
        using var rim = Art.Stroke(Palette.WithAlpha(SKColors.Black, 0.9f), 17f);
        rim.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(corners, rim);
        using var line = Art.Stroke(Palette.Gold, 10f);
        line.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(corners, line);
        using var shine = Art.Stroke(Palette.GoldLight, 4f);
        shine.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(corners, shine);
    });

    public static SKBitmap MoveTip() => Art.Draw(Board.Cell, Board.Cell, c =>
    {
        using var ring = Art.Circle(75, 75, 62);
        using var glow = Art.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.9f), 6f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawPath(ring, glow);
        using var line = Art.Stroke(Palette.GoldLight, 4f);
        line.PathEffect = SKPathEffect.CreateDash([18, 10], 0);
        c.DrawPath(ring, line);
        foreach (var angle in new[] { 0f, 90f, 180f, 270f })
        {
            c.Save();
            c.RotateDegrees(angle, 75, 75);
            using var arrow = Art.Polygon(new(75, 2), new(86, 16), new(64, 16));
            Art.Body(c, arrow, new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), 2.5f, gloss: false, shadow: 0);
            c.Restore();
        }
    });
}
