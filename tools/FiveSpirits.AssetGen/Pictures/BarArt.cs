/*
 * Draws the small pictures of a unit's status bars. Bar makes both the backs and the fills from
 * one shape, differing in size, tone and outline, so a fill and its back have matching contours
 * when their sizes agree. Timer draws the round badge separately.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The bars that follow a unit: HP and rage sliders (back, fill, frame) and the action timer badge.</summary>
internal static class BarArt
{
    private const string Group = "unit-bars";
    private const string Folder = "Sprites/UI/UnitBar/";

    public static void Make(AssetSink sink, ContentRows? rows = null)
    {
        // Drawn at twice the size they are shown, so the thin bars stay sharp in a large window.
        sink.Picture(Folder + "BarBack", Bar(128, 22, new Tone(Palette.Ink, Palette.InkSoft, Palette.Ink), frame: true), Group);
        // The same size as BarBack, so the two line up when laid over each other; the rage pair
        // shares 128x16.
        sink.Picture(Folder + "HPFill", Bar(128, 22, new Tone(Palette.Danger, new SKColor(0xFF, 0x9A, 0x9A), new SKColor(0x8A, 0x1A, 0x2A)), frame: false), Group);
        sink.Picture(Folder + "RageFill", Bar(128, 16, new Tone(Palette.Rage, new SKColor(0xFF, 0xD8, 0x8A), new SKColor(0x8A, 0x44, 0x10)), frame: false), Group);
        sink.Picture(Folder + "RageBack", Bar(128, 16, new Tone(Palette.Ink, Palette.InkSoft, Palette.Ink), frame: true), Group);
        sink.Picture(Folder + "Timer", Timer(), Group);
    }

    public static SKBitmap Bar(int w, int h, Tone tone, bool frame) => Art.Draw(w, h, c =>
    {
        // The radius is half the inner height, which makes the ends full half circles: for h = 22
        // the shape is 126x20 with radius 10. The 1 px margin leaves room for the outline, which
        // reaches 0.75 px outside the path.
        using var bar = Art.RoundRect(1, 1, w - 2, h - 2, (h - 2) / 2f);
        using var fill = Art.Fill(tone.Base);
        fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, h), [tone.Light, tone.Base, tone.Dark], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        c.DrawPath(bar, fill);
        if (frame)
        {
            using var ink = Art.Stroke(Palette.Ink, 1.5f);
            c.DrawPath(bar, ink);
        }
    });

    private static SKBitmap Timer() => Art.Draw(60, 60, c =>
    {
        // Everything below is in a 30x30 space, doubled to fill the 60x60 bitmap.
        c.Scale(2);
        using var disc = Art.Circle(15, 15, 13);
        Art.Body(c, disc, new Tone(Palette.Panel, Palette.PanelLight, Palette.Night), 2f, shadow: 0);
        using var rim = Art.Stroke(Palette.Gold, 2f);
        c.DrawCircle(15, 15, 12, rim);
        using var hand = Art.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.5f), 2f);
        c.DrawLine(15, 15, 15, 6, hand);
        c.DrawLine(15, 15, 21, 15, hand);
    });
}
