/*
 * Paints the menu and battle backdrops and hands each to the sink, which takes ownership of the
 * bitmap. Sky works from back to front: gradient, stars, optional moon, drifting lights, then hill
 * layers that cover whatever lies behind them. All scatter comes from Rng seeded by the caller's
 * number, so a picture repeats exactly as long as the order of random draws is kept.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Full-screen backgrounds on the 900x1600 reference canvas, and the tall scrolling stage map.</summary>
internal static class BackgroundArt
{
    private const string Group = "backgrounds";
    private const string Folder = "Sprites/UI/Background/";

    public static void Make(AssetSink sink, ContentRows? rows = null)
    {
        sink.Picture(Folder + "Loading", Sky(900, 1600, 1, new SKColor(0x14, 0x16, 0x36), new SKColor(0x3A, 0x2E, 0x6E), hills: 2), Group);
        sink.Picture(Folder + "Start", Sky(900, 1600, 2, new SKColor(0x18, 0x1E, 0x4A), new SKColor(0xE8, 0x9A, 0x7A), hills: 3, moon: true), Group);
        sink.Picture(Folder + "MainMenu", Sky(900, 1600, 3, new SKColor(0x20, 0x3A, 0x6A), new SKColor(0x7A, 0xC8, 0xC0), hills: 3), Group);
        sink.Picture(Folder + "Battle", Sky(900, 1600, 4, new SKColor(0x16, 0x1A, 0x3C), new SKColor(0x2E, 0x6A, 0x7C), hills: 2), Group);
        sink.Picture(Folder + "StageMap", StageMapArt.Map(900, 3200), Group);
    }

    /// <summary>
    /// Each part gets its own generator derived from seed, so changing the number of stars does not
    /// move the lights or the hills.
    /// </summary>
    public static SKBitmap Sky(int w, int h, ulong seed, SKColor top, SKColor bottom, int hills, bool moon = false) => Art.Draw(w, h, c =>
    {
        using (var sky = Art.Fill(top))
        {
            sky.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, h), [top, Palette.Mix(top, bottom, 0.5f), bottom], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, sky);
        }
        // Stars stay in the top 60 percent of the picture.
        Stars(c, new Rng(seed), w, h * 0.6f, 90);
        if (moon)
        {
            using var glow = Art.Fill(Palette.WithAlpha(Palette.GoldLight, 0.25f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40);
            // The blurred glow goes first so the sharp disc sits on top of it.
            c.DrawCircle(w * 0.72f, h * 0.18f, 110, glow);
            using var disc = Art.Fill(Palette.Parchment);
            c.DrawCircle(w * 0.72f, h * 0.18f, 70, disc);
        }
        Orbs(c, new Rng(seed + 10), w, h);
        for (var k = 0; k < hills; k++)
        {
            // With three hills the weight of the bottom colour is 0.44, 0.22, then 0, so the
            // nearest layer takes none of it.
            var shade = Palette.Mix(Palette.Mix(top, Palette.Ink, 0.45f), bottom, 0.22f * (hills - 1 - k));
            // Layers are drawn far to near, each 9 percent of the height lower: at 1600 px the
            // base lines are 1120, 1264 and 1408. Multiplying the seed by 7 keeps the layer seeds
            // of different skies apart while there are at most seven hills.
            Hills(c, new Rng(seed * 7 + (ulong)k), w, h, h * (0.7f + k * 0.09f), shade);
        }
    });

    public static void Stars(SKCanvas c, Rng rng, float w, float h, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The draws for x, y, radius and alpha happen in this order; an extra draw here would
            // shift every later star.
            var x = rng.Range(0, w);
            var y = rng.Range(0, h);
            var r = rng.Range(0.8f, 2.6f);
            using var p = Art.Fill(Palette.WithAlpha(Palette.White, rng.Range(0.3f, 0.9f)));
            c.DrawCircle(x, y, r, p);
            // Radii run from 0.8 to 2.6, so about one star in six gets the four-pointed sparkle.
            if (r > 2.3f)
            {
                using var twinkle = Art.Star(x, y, r * 4, r * 0.6f, 4);
                c.DrawPath(twinkle, p);
            }
        }
    }

    /// <summary>The five spirits as soft glowing lights drifting in the sky.</summary>
    private static void Orbs(SKCanvas c, Rng rng, int w, int h)
    {
        // Starts at 1 to match the element numbering, where 0 is neutral.
        for (var id = 1; id <= 5; id++)
        {
            var x = rng.Range(w * 0.1f, w * 0.9f);
            var y = rng.Range(h * 0.25f, h * 0.6f);
            using var glow = Art.Fill(Palette.WithAlpha(Palette.Elements[id].Light, 0.35f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            c.DrawCircle(x, y, 26, glow);
            using var dot = Art.Fill(Palette.WithAlpha(Palette.Elements[id].Light, 0.85f));
            c.DrawCircle(x, y, 6, dot);
        }
    }

    public static void Hills(SKCanvas c, Rng rng, int w, int h, float baseY, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(0, h);
        path.LineTo(0, baseY);
        var x = 0f;
        var y = baseY;
        // Runs until the ridge reaches or passes the right edge, so no gap is left there; the
        // overshoot falls outside the canvas.
        while (x < w)
        {
            var step = rng.Range(160, 300);
            var ny = baseY + rng.Range(-70, 50);
            // Each control point has the height of its own end, so the curve is level at every
            // join and neighbouring segments meet without a kink.
            path.CubicTo(x + step * 0.4f, y, x + step * 0.6f, ny, x + step, ny);
            x += step;
            y = ny;
        }
        path.LineTo(w, h);
        path.Close();
        using var paint = Art.Fill(colour);
        c.DrawPath(path, paint);
        using var rim = Art.Stroke(Palette.WithAlpha(Palette.White, 0.08f), 3);
        c.DrawPath(path, rim);
    }
}
