/*
 * Draws the battle screen's pictures and hands them to the sink. Make sends the drawing through
 * ScreenChromeArt.Units, so sizes here are canvas units and the bitmaps come out 1.25 times as
 * large; the heart, flag and coin come from UiIcons, which takes the scale as an argument. Trough
 * and Fill are a pair built to the same outer size, so a fill laid over its trough lines up.
 * ScreenChromeArt also supplies the gold tone.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>
/// The battle screen under Sprites/UI/Screen: HP and wave bars with their markers, the turn badge,
/// the HUD icons, the win and loss pieces (light rays, stars, the broken heart) and the status icon slot.
/// </summary>
internal static class ScreenBattleArt
{
    private const string Group = "screen";
    private const string Folder = "Sprites/UI/Screen/";

    private static readonly Tone HpTone = new(Palette.Heal, new SKColor(0xC8, 0xFF, 0xC8), new SKColor(0x1A, 0x6A, 0x3A));
    private static readonly Tone WaveTone = new(Palette.Rage, new SKColor(0xFF, 0xD8, 0x8A), new SKColor(0x8A, 0x44, 0x10));

    public static void Make(AssetSink sink)
    {
        var gold = ScreenChromeArt.GoldTone;
        // Back and fill must keep equal sizes, because the fill's inset is measured from the same
        // outer box; the wave pair below follows the same rule.
        sink.Picture(Folder + "HPBack", Trough(520, 46), Group);
        sink.Picture(Folder + "HPFill", Fill(520, 46, HpTone), Group);
        sink.Picture(Folder + "WaveBack", Trough(520, 30), Group);
        sink.Picture(Folder + "WaveFill", Fill(520, 30, WaveTone), Group);
        sink.Picture(Folder + "WaveMarker", Pennant(), Group);
        sink.Picture(Folder + "WaveTick", ScreenChromeArt.Units(6, 30, c =>
        {
            using var tick = Art.Fill(Palette.WithAlpha(Palette.Ink, 0.8f));
            c.DrawRoundRect(new SKRect(1, 2, 5, 28), 2, 2, tick);
        }), Group);
        sink.Picture(Folder + "TurnBadge", TurnBadge(), Group);
        sink.Picture(Folder + "Icon/Heart", UiIcons.Heart(ScreenChromeArt.Scale), Group);
        sink.Picture(Folder + "Icon/Flag", UiIcons.Flag(ScreenChromeArt.Scale), Group);
        // Coin is rendered at 1.25 times 1.5, which is 1.875, so it has more pixels per unit than
        // the heart and flag.
        sink.Picture(Folder + "Icon/Coin", UiIcons.Coin(ScreenChromeArt.Scale * 1.5f), Group);
        sink.Picture(Folder + "Rays", Rays(), Group);
        sink.Picture(Folder + "Star", ScreenChromeArt.Units(110, 110, c =>
        {
            using var star = Art.Star(55, 57, 48, 21, 5);
            // The glow goes down before the star, so the body covers its middle and only the halo
            // is left around the edge.
            Art.Glow(c, star, Palette.GoldLight, 6, 0.6f);
            Art.Body(c, star, gold, 4);
        }), Group);
        sink.Picture(Folder + "BrokenHeart", BrokenHeart(), Group);
        sink.Picture(Folder + "BuffSlot", ScreenChromeArt.Units(80, 80, c =>
        {
            using var box = Art.RoundRect(4, 4, 72, 72, 16);
            using var fill = Art.Fill(Palette.WithAlpha(Palette.Night, 0.9f));
            c.DrawPath(box, fill);
            using var rim = Art.Stroke(Palette.Gold, 3);
            c.DrawPath(box, rim);
        }), Group);
    }

    private static SKBitmap Trough(float w, float h) => ScreenChromeArt.Units(w, h, c =>
    {
        // Half the height as radius gives round ends: a height of 46 leaves a bar 42 high with
        // radius 21.
        using var bar = Art.RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2f);
        using var fill = Art.Fill(Palette.WithAlpha(Palette.Ink, 0.9f));
        c.DrawPath(bar, fill);
        using var inner = Art.Stroke(Palette.WithAlpha(SKColors.Black, 0.5f), 3);
        // Sits just inside the gold rim: the rim is centred at 2 and covers 0.5 to 3.5, while this
        // darker line is centred at 5 and covers 3.5 to 6.5.
        c.DrawRoundRect(new SKRect(5, 5, w - 5, h - 5), (h - 10) / 2f, (h - 10) / 2f, inner);
        using var rim = Art.Stroke(Palette.Gold, 3);
        c.DrawPath(bar, rim);
    });

    // Inset by the trough's rim, so a fill drawn over its trough leaves the gold edge showing.
    private static SKBitmap Fill(float w, float h, Tone tone) => ScreenChromeArt.Units(w, h, c =>
    {
        using var bar = Art.RoundRect(6, 6, w - 12, h - 12, (h - 12) / 2f);
        using var fill = Art.Fill(tone.Base);
        // The gradient spans the bar itself, not the whole picture, so the light and dark ends
        // fall on its edges. At height 46 it runs from 6 to 40, with the base colour at about 21.
        fill.Shader = SKShader.CreateLinearGradient(new(0, 6), new(0, h - 6), [tone.Light, tone.Base, tone.Dark], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        c.DrawPath(bar, fill);
        using var shine = Art.Fill(Palette.WithAlpha(Palette.White, 0.35f));
        // The highlight's height follows the bar: 8.4 units for a height of 46 and 3.6 for 30. A
        // height of 18 or less would leave nothing to draw.
        c.DrawRoundRect(new SKRect(14, 9, w - 14, 9 + (h - 18) * 0.3f), 4, 4, shine);
    });

    private static SKBitmap Pennant() => ScreenChromeArt.Units(40, 48, c =>
    {
        using var pole = Art.Stroke(Palette.StoneLight, 3.5f);
        c.DrawLine(10, 4, 10, 46, pole);
        // Starts at x 12, just right of the pole, whose 3.5-wide line around x 10 ends at 11.75.
        using var flag = Art.Polygon(new(12, 5), new(36, 13), new(12, 24));
        Art.Body(c, flag, new Tone(Palette.Danger, new SKColor(0xFF, 0x9A, 0xA8), new SKColor(0x6A, 0x12, 0x22)), 2.5f);
    });

    private static SKBitmap TurnBadge() => ScreenChromeArt.Units(170, 170, c =>
    {
        // Both discs and the ring share the centre (85, 86), which the dots below repeat; move
        // them together.
        using var outer = Art.Circle(85, 86, 78);
        Art.Body(c, outer, ScreenChromeArt.GoldTone, 4);
        using var inner = Art.Circle(85, 86, 64);
        Art.Body(c, inner, new Tone(Palette.Panel, Palette.PanelLight, Palette.Night), 3, gloss: false, shadow: 0);
        using var ring = Art.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.5f), 2);
        c.DrawCircle(85, 86, 56, ring);
        for (var i = 0; i < 12; i++)
        {
            // Twelve dots stand 30 degrees apart at radius 71, midway across the gold band between
            // the inner disc's 64 and the outer's 78.
            var a = i * MathF.PI / 6;
            using var dot = Art.Fill(Palette.GoldDark);
            c.DrawCircle(85 + 71 * MathF.Cos(a), 86 + 71 * MathF.Sin(a), 2.5f, dot);
        }
    });

    private static SKBitmap Rays() => ScreenChromeArt.Units(640, 640, c =>
    {
        using var glow = Art.Fill(Palette.GoldLight);
        // The gradient is centred on the picture and shared by the wedges, so they fade together.
        // It reaches zero at 300, before the wedges' straight outer edges at about 318, and those
        // edges therefore do not show.
        glow.Shader = SKShader.CreateRadialGradient(new(320, 320), 300,
            [Palette.WithAlpha(Palette.GoldLight, 0.55f), Palette.WithAlpha(Palette.Gold, 0)], [0, 1], SKShaderTileMode.Clamp);
        const int count = 16;
        for (var i = 0; i < count; i++)
        {
            var a0 = i * MathF.PI * 2 / count;
            // A ray fills half of its step: sixteen steps of 22.5 degrees give 11.25 lit and 11.25
            // empty, so the first runs from 0 to 11.25 degrees.
            var a1 = a0 + MathF.PI / count;
            using var ray = Art.Polygon(new(320, 320), new(320 + 320 * MathF.Cos(a0), 320 + 320 * MathF.Sin(a0)), new(320 + 320 * MathF.Cos(a1), 320 + 320 * MathF.Sin(a1)));
            c.DrawPath(ray, glow);
        }
    });

    private static SKBitmap BrokenHeart() => ScreenChromeArt.Units(140, 130, c =>
    {
        var tone = new Tone(new SKColor(0x8A, 0x86, 0xA6), new SKColor(0xC4, 0xC0, 0xDE), new SKColor(0x3E, 0x3A, 0x5C));
        // One heart outline is drawn as two closed halves, shifted 6 units left and right, which
        // opens a crack 12 units wide.
        foreach (var (dx, left) in new[] { (-6f, true), (6f, false) })
        {
            using var half = new SKPath();
            half.MoveTo(70 + dx, 118);
            if (left)
            {
                half.CubicTo(8 + dx, 78, 10 + dx, 14, 44 + dx, 14);
                half.CubicTo(58 + dx, 14, 66 + dx, 24, 70 + dx, 34);
                // This zigzag must stay the same as the one in the other branch, or the two sides
                // of the crack would no longer fit together.
                half.LineTo(60 + dx, 56); half.LineTo(76 + dx, 72); half.LineTo(62 + dx, 92);
            }
            else
            {
                // Mirrors the left lobe about x 70: 8 becomes 132, 10 becomes 130 and 44 becomes
                // 96. A change to one lobe needs the mirrored change in the other.
                half.CubicTo(132 + dx, 78, 130 + dx, 14, 96 + dx, 14);
                half.CubicTo(82 + dx, 14, 74 + dx, 24, 70 + dx, 34);
                half.LineTo(60 + dx, 56); half.LineTo(76 + dx, 72); half.LineTo(62 + dx, 92);
            }
            // Closing adds the last piece of the crack, from (62, 92) back to the tip at (70,
            // 118), both shifted by dx.
            half.Close();
            Art.Body(c, half, tone, 3.5f);
        }
    });
}
