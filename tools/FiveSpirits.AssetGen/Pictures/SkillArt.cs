/*
 * Turns each skill row into one stored 128-pixel icon: Make picks the symbol, Icon paints it
 * through Art.Draw, and the sink takes the bitmap. Icon can also paint a not-ready version with a
 * stone rim, and at other sizes. Its layers go back to front, from the medallion to the corner
 * spark.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Skill icons: a rune medallion with the element's symbol and a burst behind it.</summary>
internal static class SkillArt
{
    private const string Group = "skills";

    public static void Make(AssetSink sink, ContentRows rows)
    {
        foreach (var row in rows.Skills)
        {
            // Symbol 0 becomes 3 before use, since the same number picks both the tone and the
            // drawing.
            var symbol = row.Symbol == 0 ? 3 : row.Symbol;
            sink.Picture("Sprites/Game/Skill/Skill" + row.SpritePath, Icon(symbol, Palette.Elements[symbol], ready: true, 128), Group);
        }
    }

    public static SKBitmap Icon(int symbol, Tone tone, bool ready, int size) => Art.Draw(size, size, c =>
    {
        // Coordinates below assume a 128-unit square; at size 64 the scale is 0.5, so the centre
        // (64, 64) lands on pixel (32, 32).
        var s = size / 128f;
        c.Scale(s);
        var rim = ready ? new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark) : new Tone(Palette.Stone, Palette.StoneLight, Palette.StoneDark);
        Emblem.Draw(c, Emblem.Shape.Hexagon, 4, 4, 120, 120, new Tone(Palette.Mix(tone.Dark, Palette.Night, 0.4f), tone.Base, Palette.Ink), rim);
        Emblem.Rays(c, 64, 64, 54, ready ? tone.Light : Palette.StoneLight, 10);
        using var ring = Art.Stroke(Palette.WithAlpha(tone.Light, 0.7f), 3f);
        ring.PathEffect = SKPathEffect.CreateDash([6, 5], 0);
        c.DrawCircle(64, 64, 40, ring);
        ElementIcon.Draw(c, symbol, 30, 28, 68, ready ? null : tone);
        Spark(c, 96, 30, ready ? Palette.White : Palette.StoneLight);
    });

    private static void Spark(SKCanvas c, float x, float y, SKColor colour)
    {
        using var star = Art.Star(x, y, 11, 3, 4);
        using var paint = Art.Fill(colour);
        c.DrawPath(star, paint);
    }
}
