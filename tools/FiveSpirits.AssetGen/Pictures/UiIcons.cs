/*
 * Draws the single-purpose icons that the interface pictures are made from, each method returning
 * a new bitmap. Most have a fixed size with coordinates in pixels; the coin, heart and flag go
 * through Scaled, so callers can ask for a larger copy of the same drawing. Spinner and Emblem
 * place the five element symbols on a circle with the same angle formula. Layers are painted back
 * to front throughout.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Small UI icons: close, back, gear, check, padlock, coin, heart, flag, spinner, emblem, guide arrow and hand.</summary>
internal static class UiIcons
{
    private static readonly Tone GoldTone = new(Palette.Gold, Palette.GoldLight, Palette.GoldDark);

    // The same drawing at more pixels, for screens that show the icon larger.
    private static SKBitmap Scaled(int size, float scale, Action<SKCanvas> draw) =>
        Art.Draw((int)MathF.Round(size * scale), (int)MathF.Round(size * scale), c =>
        {
            c.Scale(scale);
            draw(c);
        });

    public static SKBitmap Close() => Art.Draw(80, 80, c =>
    {
        using var disc = Art.Circle(40, 38, 32);
        Art.Body(c, disc, new Tone(Palette.Danger, new SKColor(0xFF, 0x9A, 0xA8), new SKColor(0x6A, 0x12, 0x22)), 3);
        using var x = new SKPath();
        // Both bars share one path and are stroked in one call; stroked apart, the second would
        // lie over the first. They cross at (40, 38), the centre of the disc.
        x.MoveTo(27, 25); x.LineTo(53, 51); x.MoveTo(53, 25); x.LineTo(27, 51);
        Art.InkedStroke(c, x, Palette.White, 7, 2);
    });

    public static SKBitmap Back() => Art.Draw(80, 80, c =>
    {
        using var disc = Art.Circle(40, 38, 32);
        Art.Body(c, disc, new Tone(Palette.Teal, new SKColor(0x7F, 0xD8, 0xD0), Palette.Night), 3);
        // The outline mirrors about y 38, the disc's centre line, with its tip at the left.
        using var arrow = Art.Polygon(new(20, 38), new(40, 20), new(40, 30), new(58, 30), new(58, 46), new(40, 46), new(40, 56));
        Art.Body(c, arrow, new Tone(Palette.White, Palette.White, Palette.StoneLight), 2.5f, false, 0);
    });

    public static SKBitmap Gear() => Art.Draw(80, 80, c =>
    {
        using var teeth = Art.Star(40, 40, 34, 26, 8, -90);
        Art.Body(c, teeth, new Tone(Palette.StoneLight, Palette.White, Palette.Stone), 3);
        // The hole is a painted disc in the panel colour, not a transparent cut, so it blends in
        // only on a background of that colour.
        using var hole = Art.Fill(Palette.Panel);
        c.DrawCircle(40, 40, 11, hole);
    });

    public static SKBitmap Check() => Art.Draw(64, 64, c =>
    {
        using var tick = new SKPath();
        tick.MoveTo(12, 34); tick.LineTo(26, 48); tick.LineTo(52, 16);
        Art.InkedStroke(c, tick, Palette.Heal, 9, 3);
    });

    public static SKBitmap Padlock() => Art.Draw(80, 96, c =>
    {
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(20, 10, 60, 56), 180, 180);
        Art.InkedStroke(c, shackle, Palette.StoneLight, 8, 3);
        using var body = Art.RoundRect(10, 40, 60, 48, 10);
        Art.Body(c, body, GoldTone, 3.5f);
        using var hole = Art.Fill(Palette.Ink);
        c.DrawCircle(40, 60, 7, hole);
        // The slot starts at y 62, inside the circle that ends at 67, so the two merge into one
        // keyhole.
        c.DrawRect(37, 62, 6, 14, hole);
    });

    public static SKBitmap Coin(float scale = 1f) => Scaled(64, scale, c =>
    {
        using var disc = Art.Circle(32, 31, 27);
        Art.Body(c, disc, GoldTone, 3);
        using var inner = Art.Stroke(Palette.GoldDark, 2.5f);
        c.DrawCircle(32, 31, 19, inner);
        using var star = Art.Star(32, 31, 11, 5, 5);
        using var paint = Art.Fill(Palette.GoldLight);
        c.DrawPath(star, paint);
    });

    public static SKBitmap Heart(float scale = 1f) => Scaled(64, scale, c =>
    {
        using var heart = new SKPath();
        // The path starts at the bottom tip, climbs the left lobe to the notch at (32, 20) and
        // comes down the right. The right side is the left mirrored about x 32 (4 pairs with 60,
        // 20 with 44), so change both halves together.
        heart.MoveTo(32, 56);
        heart.CubicTo(4, 38, 4, 10, 20, 10);
        heart.CubicTo(27, 10, 31, 15, 32, 20);
        heart.CubicTo(33, 15, 37, 10, 44, 10);
        heart.CubicTo(60, 10, 60, 38, 32, 56);
        heart.Close();
        Art.Body(c, heart, new Tone(Palette.Danger, new SKColor(0xFF, 0x9A, 0xA8), new SKColor(0x6A, 0x12, 0x22)), 3);
    });

    public static SKBitmap Flag(float scale = 1f) => Scaled(64, scale, c =>
    {
        using var pole = Art.Stroke(Palette.StoneLight, 4);
        c.DrawLine(16, 8, 16, 58, pole);
        // The cloth starts at x 18, the right edge of the 4-wide pole centred on 16.
        using var flag = Art.Polygon(new(18, 10), new(54, 18), new(18, 34));
        Art.Body(c, flag, new Tone(Palette.Rage, new SKColor(0xFF, 0xD8, 0x8A), new SKColor(0x8A, 0x44, 0x10)), 2.5f);
    });

    public static SKBitmap Spinner() => Art.Draw(96, 96, c =>
    {
        for (var id = 1; id <= 5; id++)
        {
            // Five symbols stand 72 degrees apart, the first at the top because y grows downward.
            // Symbol 1 is centred on (48, 18); taking off 13, half its size of 26, gives its
            // corner (35, 5).
            var a = (-90 + (id - 1) * 72) * MathF.PI / 180;
            ElementIcon.Draw(c, id, 48 + 30 * MathF.Cos(a) - 13, 48 + 30 * MathF.Sin(a) - 13, 26, shadow: 0.4f);
        }
    });

    /// <summary>The title emblem: the five symbols around a golden star.</summary>
    public static SKBitmap Emblem() => Art.Draw(400, 400, c =>
    {
        using var halo = Art.Circle(200, 200, 150);
        Art.Glow(c, halo, Palette.GoldLight, 30, 0.35f);
        using var ring = Art.Stroke(Palette.Gold, 10);
        c.DrawCircle(200, 200, 140, ring);
        // The gold ring covers radii 135 to 145. Ink circles at 146 and 134, each 3 wide, overlap
        // its edges by half a pixel, so no gap shows between them.
        using var ink = Art.Stroke(Palette.Ink, 3);
        c.DrawCircle(200, 200, 146, ink);
        c.DrawCircle(200, 200, 134, ink);
        using var star = Art.Star(200, 200, 70, 30, 5);
        Art.Body(c, star, GoldTone, 5);
        for (var id = 1; id <= 5; id++)
        {
            var a = (-90 + (id - 1) * 72) * MathF.PI / 180;
            // The symbols are centred on the ring and painted after it, so they cover it where
            // they sit. They reach 140 + 44 = 184 from the centre, inside the 200 available.
            ElementIcon.Draw(c, id, 200 + 140 * MathF.Cos(a) - 44, 200 + 140 * MathF.Sin(a) - 44, 88);
        }
    });

    public static SKBitmap GuideArrow() => Art.Draw(120, 160, c =>
    {
        // The arrow points down, with its tip at (60, 150), and mirrors about x 60. The glow is
        // painted first so that the body covers all but its edge.
        using var arrow = Art.Polygon(new(60, 150), new(112, 90), new(80, 90), new(80, 10), new(40, 10), new(40, 90), new(8, 90));
        Art.Glow(c, arrow, Palette.GoldLight, 8, 0.5f);
        Art.Body(c, arrow, GoldTone, 4);
    });

    public static SKBitmap Hand() => Art.Draw(100, 120, c =>
    {
        using var hand = new SKPath();
        // The outline runs clockwise from the raised fingertip: down its right side, over three
        // knuckles, round the palm and up past the thumb to (36, 78). Close then draws the
        // finger's left side, so the start and that last point must share x 36.
        hand.MoveTo(36, 10);
        hand.CubicTo(36, 2, 50, 2, 50, 10);
        hand.LineTo(50, 50);
        hand.CubicTo(56, 44, 66, 46, 66, 54);
        hand.CubicTo(72, 48, 82, 52, 82, 60);
        hand.CubicTo(90, 58, 94, 64, 92, 72);
        hand.LineTo(88, 94);
        hand.CubicTo(84, 108, 74, 114, 60, 114);
        hand.LineTo(46, 114);
        hand.CubicTo(32, 114, 24, 104, 18, 92);
        hand.LineTo(8, 70);
        hand.CubicTo(4, 62, 14, 56, 22, 64);
        hand.LineTo(36, 78);
        hand.Close();
        Art.Body(c, hand, new Tone(Palette.White, Palette.White, Palette.StoneLight), 4);
    });
}
