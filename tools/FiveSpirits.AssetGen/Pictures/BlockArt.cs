/*
 * Draws the board's obstacle and its empty cell at the shared cell size. Block paints the body,
 * raised face and rivets, then lets Cracks add damage on top, so the lines run across all of them.
 * Level 1 is intact, and higher levels add more, longer and thicker cracks; Blank is a separate
 * translucent hole with a dashed rim.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Stone blocks that crack more with each hit, and the sunken blank cell.</summary>
internal static class BlockArt
{
    public static SKBitmap Block(int level) => Art.Draw(Board.Cell, Board.Cell, c =>
    {
        var stone = new Tone(Palette.Stone, Palette.StoneLight, Palette.StoneDark);
        using var body = Art.RoundRect(10, 10, 130, 128, 22);
        Art.Body(c, body, stone, 5f, gloss: false);
        // Bevel: a lighter top face so the block reads as raised.
        using (var face = Art.RoundRect(24, 22, 102, 92, 14))
        using (var paint = Art.Fill(Palette.WithAlpha(Palette.StoneLight, 0.55f)))
        {
            c.DrawPath(face, paint);
        }
        using (var rivet = Art.Fill(Palette.StoneDark))
        {
            foreach (var (x, y) in new[] { (32, 30), (118, 30), (32, 106), (118, 106) }) c.DrawCircle(x, y, 5, rivet);
        }
        Cracks(c, level);
    });

    private static void Cracks(SKCanvas c, int level)
    {
        // The seed is fixed so damage looks related between levels. Levels 2 and 3 use equal step
        // counts, so 3 keeps both cracks of 2 and adds two; 4 and 5 match likewise. From 3 to 4
        // the step count changes, so the draws diverge after the first crack's shared segments.
        var rng = new Rng(77);
        // Levels 1 to 5 give 0, 2, 4, 6 and 8 cracks.
        var count = (level - 1) * 2;
        for (var i = 0; i < count; i++)
        {
            using var crack = new SKPath();
            var a = rng.Range(0, MathF.PI * 2);
            float x = 75 + MathF.Cos(a) * rng.Range(0, 14), y = 72 + MathF.Sin(a) * rng.Range(0, 14);
            crack.MoveTo(x, y);
            // Integer division: 4 segments at levels 2 and 3, 5 at levels 4 and 5.
            var steps = 3 + level / 2;
            for (var s = 0; s < steps; s++)
            {
                a += rng.Range(-0.7f, 0.7f);
                var len = rng.Range(9, 16);
                // Clamping keeps the points inside the stone, which spans 10..140 across and
                // 10..138 down.
                x = Math.Clamp(x + MathF.Cos(a) * len, 16, 134);
                y = Math.Clamp(y + MathF.Sin(a) * len, 16, 132);
                crack.LineTo(x, y);
            }
            using var dark = Art.Stroke(Palette.Ink, 3.2f + level * 0.3f);
            c.DrawPath(crack, dark);
            // The light copy is shifted to look like a lit edge; Save and Restore keep the shift
            // from adding up over the loop.
            c.Save();
            c.Translate(1.5f, 1.5f);
            using var light = Art.Stroke(Palette.WithAlpha(Palette.StoneLight, 0.8f), 1.2f);
            c.DrawPath(crack, light);
            c.Restore();
        }
        if (level >= 4)
        {
            // Chips knocked off the corners.
            using var chip = Art.Fill(Palette.WithAlpha(Palette.Ink, 0.75f));
            c.DrawPath(Art.Polygon(new(10, 40), new(24, 30), new(18, 52)), chip);
            if (level == 5) c.DrawPath(Art.Polygon(new(140, 100), new(124, 118), new(138, 124)), chip);
        }
    }

    public static SKBitmap Blank() => Art.Draw(Board.Cell, Board.Cell, c =>
    {
        using var hole = Art.RoundRect(12, 12, 126, 126, 20);
        using var fill = Art.Fill(Palette.WithAlpha(Palette.Ink, 0.7f));
        // Skia multiplies a shader by the paint's alpha, so the 0.7 above still thins both
        // gradient colours.
        fill.Shader = SKShader.CreateRadialGradient(new(75, 70), 90,
            [Palette.WithAlpha(Palette.Night, 0.55f), Palette.WithAlpha(Palette.Ink, 0.9f)], SKShaderTileMode.Clamp);
        c.DrawPath(hole, fill);
        using var rim = Art.Stroke(Palette.WithAlpha(Palette.NightLight, 0.7f), 3f);
        rim.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
        c.DrawPath(hole, rim);
    });
}
