/*
 * Paints the three marker pictures of a stage node and stores them under fixed names. Make passes
 * colours to Node for the cleared and unlocked states, while Locked has its own drawing. Both put
 * the medallion in the same box of a 150-pixel square, so one state can replace another without
 * the disc moving.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Stage map nodes: cleared (gold with a star), unlocked (glowing blue), locked (grey stone and padlock).</summary>
internal static class StageArt
{
    private const string Group = "stage";

    public static void Make(AssetSink sink, ContentRows? rows = null)
    {
        sink.Picture("Sprites/Stage/Clear", Node(new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), glow: Palette.GoldLight, star: true), Group);
        sink.Picture("Sprites/Stage/Unlock", Node(new Tone(Palette.Elements[2].Base, Palette.Elements[2].Light, Palette.Night), glow: Palette.Elements[2].Light, star: false), Group);
        sink.Picture("Sprites/Stage/Lock", Locked(), Group);
    }

    private static SKBitmap Node(Tone tone, SKColor glow, bool star) => Art.Draw(150, 150, c =>
    {
        // The halo goes first: its radius of 56 is less than the medallion's 60, so the disc
        // covers it and the glow shows round the rim.
        using var halo = Art.Circle(75, 75, 56);
        Art.Glow(c, halo, glow, 10, 0.6f);
        Emblem.Draw(c, Emblem.Shape.Circle, 15, 15, 120, 120, tone, new Tone(Palette.Parchment, Palette.White, Palette.GoldDark));
        using var inner = Art.Stroke(Palette.WithAlpha(Palette.White, 0.5f), 3);
        c.DrawCircle(75, 75, 44, inner);
        if (star)
        {
            foreach (var (x, y, r) in new[] { (38f, 20f, 12f), (75f, 12f, 16f), (112f, 20f, 12f) })
            {
                using var s = Art.Star(x, y, r, r * 0.45f, 5);
                Art.Body(c, s, new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), 2.5f);
            }
        }
    });

    private static SKBitmap Locked() => Art.Draw(150, 150, c =>
    {
        Emblem.Draw(c, Emblem.Shape.Circle, 15, 15, 120, 120, new Tone(Palette.Stone, Palette.StoneLight, Palette.StoneDark), new Tone(Palette.StoneDark, Palette.Stone, Palette.Ink));
        using var shackle = new SKPath();
        // A sweep of 180 degrees from 180 traces the upper half of the oval, from (104, 110) to
        // (132, 110). The body starts at y 110 and is painted later, so it covers both ends.
        shackle.AddArc(new SKRect(104, 96, 132, 124), 180, 180);
        Art.InkedStroke(c, shackle, Palette.StoneLight, 5, 2.5f);
        using var body = Art.RoundRect(98, 110, 40, 32, 6);
        Art.Body(c, body, new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), 3);
    });
}
