/*
 * Paints the backdrop of the stage map at the caller's size: gradient sky, stars, islands, then
 * the road on top. Map runs the road along the given points with RoadThrough, or lays out its own
 * with WindingRoad when the list is null. DrawRoad strokes either path the same way.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The tall stage map: dawn at the bottom climbing to the night sky, a winding dotted road between.</summary>
internal static class StageMapArt
{
    public static SKBitmap Map(int w, int h) => Map(w, h, null);

    /// <summary>The map with the road through <paramref name="road"/> (picture pixels, bottom first) when given.</summary>
    public static SKBitmap Map(int w, int h, IReadOnlyList<SKPoint>? road) => Art.Draw(w, h, c =>
    {
        using (var sky = Art.Fill(Palette.Night))
        {
            sky.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, h),
                [new SKColor(0x12, 0x14, 0x34), new SKColor(0x2A, 0x3C, 0x78), new SKColor(0x3E, 0x8A, 0x86), new SKColor(0x8A, 0xC8, 0x7A)],
                [0, 0.35f, 0.7f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, sky);
        }
        BackgroundArt.Stars(c, new Rng(9), w, h * 0.45f, 220);
        var rng = new Rng(19);
        // Islands sit 210 pixels apart from y 300, at least 14 of them; a height of 4500 gives
        // 4200 / 210 = 20. On a short map the last ones fall below the canvas.
        for (var k = 0; k < Math.Max(14, (h - 300) / 210); k++)
        {
            var y = 300 + k * 210f;
            var left = k % 2 == 0;
            Island(c, rng, left ? rng.Range(-60, 120) : rng.Range(w - 220, w + 60), y, rng.Range(120, 200));
        }
        using var path = road is null ? WindingRoad(w, h) : RoadThrough(road);
        DrawRoad(c, path);
    });

    private static SKPath WindingRoad(int w, int h)
    {
        var road = new SKPath();
        road.MoveTo(w / 2f, h - 40);
        // Each pass climbs 200 pixels, so the last curve ends at y 60 or above, even off the
        // canvas: height 1000 starts at 960 and finishes at -40. The swing does not depend on the
        // width.
        for (var y = h - 40f; y > 60; y -= 200)
        {
            var x = w / 2f + MathF.Sin(y / 330f) * 230;
            road.QuadTo(w / 2f + MathF.Sin((y - 100) / 330f) * 320, y - 100, x, y - 200);
        }
        return road;
    }

    // Smooth through every point: each point is the control of a curve between the midpoints around it.
    private static SKPath RoadThrough(IReadOnlyList<SKPoint> points)
    {
        // Needs at least one point. The road meets the first point, the midpoints and the last
        // point, and bends toward the others: (0, 0), (100, 0), (100, 100) gives a curve to (100,
        // 50), then a straight run to the end. Two points give a plain line.
        var road = new SKPath();
        road.MoveTo(points[0]);
        for (var i = 1; i < points.Count - 1; i++)
        {
            var mid = new SKPoint((points[i].X + points[i + 1].X) / 2, (points[i].Y + points[i + 1].Y) / 2);
            road.QuadTo(points[i], mid);
        }
        road.LineTo(points[^1]);
        return road;
    }

    private static void DrawRoad(SKCanvas c, SKPath road)
    {
        // Widest first: the 30-pixel stone leaves 8 pixels of dark bed on each side, and the dots
        // come last to stay visible.
        using var bed = Art.Stroke(Palette.WithAlpha(Palette.Ink, 0.35f), 46);
        c.DrawPath(road, bed);
        using var stone = Art.Stroke(Palette.WithAlpha(Palette.Parchment, 0.75f), 30);
        c.DrawPath(road, stone);
        using var dots = Art.Stroke(Palette.WithAlpha(Palette.GoldDark, 0.7f), 6);
        dots.PathEffect = SKPathEffect.CreateDash([2, 22], 0);
        c.DrawPath(road, dots);
    }

    private static void Island(SKCanvas c, Rng rng, float x, float y, float r)
    {
        using var glow = Art.Fill(Palette.WithAlpha(Palette.White, 0.08f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 20);
        c.DrawOval(new SKRect(x - r, y - r * 0.45f, x + r, y + r * 0.45f), glow);
        using var rock = Art.Polygon(new(x - r, y), new(x + r, y), new(x + r * 0.4f, y + r * 0.7f), new(x - r * 0.3f, y + r * 0.6f));
        Art.Body(c, rock, new Tone(Palette.Elements[5].Dark, Palette.Elements[5].Base, Palette.Ink), 0, gloss: false, shadow: 0);
        using var grass = new SKPath();
        grass.AddOval(new SKRect(x - r, y - r * 0.18f, x + r, y + r * 0.18f));
        using var green = Art.Fill(Palette.Mix(Palette.Elements[4].Base, Palette.Night, 0.35f));
        c.DrawPath(grass, green);
        for (var i = 0; i < 3; i++)
        {
            // At the smallest radius Map asks for, 120, a tree reaches at most 72 + 18 = 90 from
            // the centre, so it stays on the island.
            var tx = x + rng.Range(-r * 0.6f, r * 0.6f);
            using var tree = Art.Polygon(new(tx, y - 60), new(tx + 18, y - 4), new(tx - 18, y - 4));
            using var paint = Art.Fill(Palette.Mix(Palette.Elements[4].Dark, Palette.Night, 0.3f));
            c.DrawPath(tree, paint);
        }
    }
}
