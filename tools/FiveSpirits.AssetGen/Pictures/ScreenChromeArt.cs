/*
 * Draws the frames, ribbons, buttons and icon buttons that screens are built from, and hands them
 * to the sink. The drawing methods go through Units, which sizes the bitmap and scales the canvas,
 * so their coordinates are canvas units and not pixels. Make combines a few tones with shared
 * shapes: Pill and Round draw both the normal and the pressed face, and Round takes its symbol as
 * a callback. Units, Scale and GoldTone also serve ScreenBattleArt.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>
/// The screens' chrome under Sprites/UI/Screen: framed boxes, the tooltip, the header ribbon, pill
/// buttons with their pressed and disabled faces and round icon buttons. Drawn in canvas units at
/// 1.25 pixels per unit, so large windows sample them down; frames keep plain borders for slicing.
/// </summary>
internal static class ScreenChromeArt
{
    /// <summary>
    /// Changing this alters the pixel size of what Units draws but not the coordinates inside it;
    /// ScreenBattleArt also passes it on to UiIcons.
    /// </summary>
    public const float Scale = 1.25f;
    private const string Group = "screen";
    private const string Folder = "Sprites/UI/Screen/";

    public static readonly Tone GoldTone = new(Palette.Gold, Palette.GoldLight, Palette.GoldDark);
    private static readonly Tone TealTone = new(new SKColor(0x36, 0x9E, 0xA8), new SKColor(0x8A, 0xE4, 0xDC), new SKColor(0x15, 0x4A, 0x5A));
    private static readonly Tone RedTone = new(Palette.Danger, new SKColor(0xFF, 0x9A, 0xA8), new SKColor(0x6A, 0x12, 0x22));
    private static readonly Tone GreyTone = new(Palette.Stone, Palette.StoneLight, Palette.StoneDark);

    public static void Make(AssetSink sink)
    {
        sink.Picture(Folder + "Frame", Frame(320, 320, new Tone(Palette.Panel, Palette.PanelLight, Palette.Night), 40), Group);
        sink.Picture(Folder + "FrameLight", Frame(320, 320, new Tone(Palette.Parchment, Palette.White, new SKColor(0xD8, 0xC4, 0x9A)), 40), Group);
        sink.Picture(Folder + "Tooltip", Tooltip(), Group);
        sink.Picture(Folder + "FocusRing", FocusRing(), Group);
        sink.Picture(Folder + "Ribbon", Ribbon(460, 104, RedTone), Group);
        sink.Picture(Folder + "RibbonGold", Ribbon(460, 104, GoldTone), Group);
        sink.Picture(Folder + "RibbonTeal", Ribbon(460, 104, TealTone), Group);
        sink.Picture(Folder + "RibbonGrey", Ribbon(460, 104, new Tone(new SKColor(0x5A, 0x62, 0x8A), new SKColor(0x9A, 0xA4, 0xD0), new SKColor(0x26, 0x2A, 0x48))), Group);
        foreach (var (name, tone) in new[] { ("Gold", GoldTone), ("Teal", TealTone), ("Red", RedTone) })
        {
            sink.Picture(Folder + "Button/" + name, Pill(tone, pressed: false), Group);
            sink.Picture(Folder + "Button/" + name + "Pressed", Pill(tone, pressed: true), Group);
        }
        // Disabled has a single face, so there is no "DisabledPressed" picture to look up.
        sink.Picture(Folder + "Button/Disabled", Pill(GreyTone, pressed: false), Group);
        foreach (var (name, symbol) in new (string, Action<SKCanvas>)[] { ("Settings", GearSymbol), ("Help", HelpSymbol), ("Cancel", CrossSymbol) })
        {
            // Only the cancel button is red; the other two use the panel tone, which the gear's
            // painted hole relies on.
            var face = name == "Cancel" ? RedTone : new Tone(Palette.Panel, Palette.PanelLight, Palette.Night);
            sink.Picture(Folder + "Icon/" + name, Round(face, symbol, pressed: false), Group);
            sink.Picture(Folder + "Icon/" + name + "Pressed", Round(face, symbol, pressed: true), Group);
        }
    }

    /// <summary>A picture of <paramref name="w"/> by <paramref name="h"/> canvas units, drawn in those units.</summary>
    public static SKBitmap Units(float w, float h, Action<SKCanvas> draw) =>
        Art.Draw((int)MathF.Round(w * Scale), (int)MathF.Round(h * Scale), c =>
        {
            // Scaling comes before the callback, so line widths grow with the shapes. The bitmap
            // size is rounded, with halves going to the even number: a height of 30 gives 37.5 and
            // so 38 pixels, while the drawing is still scaled by exactly 1.25.
            c.Scale(Scale);
            draw(c);
        });

    /// <summary>The keyboard focus ring of the menus: a nine-sliced outline, light inside a dark rim, readable on any panel and in grey.</summary>
    public static SKBitmap FocusRing() => Units(128, 128, c =>
    {
        using var outline = Art.RoundRect(8, 8, 112, 112, 30);
        using var rim = Art.Stroke(Palette.WithAlpha(SKColors.Black, 0.8f), 12f);
        c.DrawPath(outline, rim);
        using var line = Art.Stroke(Palette.GoldLight, 6f);
        c.DrawPath(outline, line);
    });

    /// <summary>
    /// The size is passed twice: to Units for the bitmap and to DrawPanel for the shape. Both are
    /// in canvas units, so no scaled values belong here.
    /// </summary>
    public static SKBitmap Frame(float w, float h, Tone tone, float radius) => Units(w, h, c => UiChromeArt.DrawPanel(c, w, h, tone, radius, gems: true));

    private static SKBitmap Tooltip() => Units(160, 112, c =>
    {
        // Leaves 3 units free at the top and sides and 5 at the bottom.
        using var box = Art.RoundRect(3, 3, 154, 104, 22);
        Art.Shadow(c, box, 4, 0.5f);
        using var fill = Art.Fill(Palette.WithAlpha(Palette.Night, 0.94f));
        // The paint's alpha of 0.94 multiplies these stops too, so 0.96 comes out near 0.90.
        fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, 112),
            [Palette.WithAlpha(Palette.PanelLight, 0.96f), Palette.WithAlpha(Palette.Night, 0.96f)], [0, 1], SKShaderTileMode.Clamp);
        c.DrawPath(box, fill);
        using var rim = Art.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.85f), 3);
        c.DrawPath(box, rim);
    });

    public static SKBitmap Ribbon(float w, float h, Tone tone) => Units(w, h, c =>
    {
        // The tails use the band's base colour as their light and go darker from there, so they
        // look folded behind it.
        var deep = new Tone(Palette.Mix(tone.Dark, tone.Base, 0.5f), tone.Base, Palette.Mix(tone.Dark, Palette.Ink, 0.4f));
        // The inner point at 0.045 of the width cuts the swallowtail notch. At width 460 the tail
        // reaches x 64.4 while the band starts at 34.5, so about 30 units lie under the band; this
        // is why both tails are painted first.
        using var left = Art.Polygon(new(0, h * 0.3f), new(w * 0.14f, h * 0.3f), new(w * 0.14f, h * 0.9f), new(0, h * 0.9f), new(w * 0.045f, h * 0.6f));
        using var right = Art.Polygon(new(w, h * 0.3f), new(w * 0.86f, h * 0.3f), new(w * 0.86f, h * 0.9f), new(w, h * 0.9f), new(w * 0.955f, h * 0.6f));
        Art.Body(c, left, deep, 3, false);
        Art.Body(c, right, deep, 3, false);
        using var band = Art.RoundRect(w * 0.075f, h * 0.08f, w * 0.85f, h * 0.64f, 14);
        Art.Body(c, band, tone, 3.5f);
        using var stitch = Art.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.8f), 2);
        stitch.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        // Runs inside the band at an even inset: 0.08 of the height above and below, about 8 units
        // at 104, and 0.02 of the width at the sides, about 9 units at 460.
        c.DrawRoundRect(new SKRect(w * 0.095f, h * 0.16f, w * 0.905f, h * 0.64f), 10, 10, stitch);
    });

    // Sliced at 40 units on every side; the lip under the body is the button's depth, lost when pressed.
    private static SKBitmap Pill(Tone tone, bool pressed) => Units(320, 120, c =>
    {
        // Pressing moves the body's top from 6 to 12 and shortens it from 96 to 92.4, so its
        // bottom goes from 102 to 104.4. The lip stays put with its bottom at 112, and the part
        // that shows shrinks from 10 units to 7.6.
        var drop = pressed ? 6f : 0f;
        var t = pressed ? new Tone(Palette.Mix(tone.Base, tone.Dark, 0.25f), Palette.Mix(tone.Light, tone.Base, 0.4f), tone.Dark) : tone;
        using var lip = Art.RoundRect(6, 16, 308, 96, 36);
        using var dark = Art.Fill(tone.Dark);
        Art.Shadow(c, lip, pressed ? 2 : 4, 0.4f);
        c.DrawPath(lip, dark);
        using var body = Art.RoundRect(6, 6 + drop, 308, 96 - drop * 0.6f, 36);
        Art.Body(c, body, t, 3.5f, gloss: !pressed, shadow: 0);
        using var shine = Art.Fill(Palette.WithAlpha(Palette.White, pressed ? 0.15f : 0.35f));
        c.DrawRoundRect(new SKRect(34, 16 + drop, 286, 32 + drop), 8, 8, shine);
    });

    private static SKBitmap Round(Tone face, Action<SKCanvas> symbol, bool pressed) => Units(96, 96, c =>
    {
        // Ring, disc and symbol must shift by the same amount, or the symbol would leave the
        // disc's centre when pressed.
        var drop = pressed ? 3f : 0f;
        using var ring = Art.Circle(48, 47 + drop, 42);
        Art.Body(c, ring, GoldTone, 3, shadow: pressed ? 0.4f : 1f);
        using var disc = Art.Circle(48, 47 + drop, 33);
        // The pressed disc moves the tone one step down: the dark colour becomes the base and the
        // base becomes the light.
        Art.Body(c, disc, pressed ? new Tone(face.Dark, face.Base, face.Dark) : face, 2.5f, gloss: !pressed, shadow: 0);
        c.Save();
        // Symbol callbacks draw around a fixed centre of (48, 47) and know nothing of the pressed
        // state, so the canvas is moved for them and restored afterwards.
        c.Translate(0, drop);
        symbol(c);
        c.Restore();
    });

    private static void GearSymbol(SKCanvas c)
    {
        using var teeth = Art.Star(48, 47, 24, 18, 8, -90);
        Art.Body(c, teeth, new Tone(Palette.StoneLight, Palette.White, Palette.Stone), 2.5f, shadow: 0);
        // Painted in the same colour as the button face's base, so it passes for an opening; a new
        // face tone for this button needs the same change here.
        using var hole = Art.Fill(Palette.Panel);
        c.DrawCircle(48, 47, 8, hole);
    }

    private static void HelpSymbol(SKCanvas c)
    {
        using var hook = new SKPath();
        hook.MoveTo(37, 38);
        // Two joined curves form the hook: the first arches over from (37, 38) to (60, 36), and
        // the second bends back to (48, 56), straight above the dot.
        hook.CubicTo(37, 22, 60, 22, 60, 36);
        hook.CubicTo(60, 46, 48, 46, 48, 56);
        Art.InkedStroke(c, hook, Palette.GoldLight, 8, 2.5f);
        using var dot = Art.Circle(48, 67, 5.5f);
        Art.Body(c, dot, GoldTone, 2, false, 0);
    }

    private static void CrossSymbol(SKCanvas c)
    {
        using var x = new SKPath();
        // The second MoveTo starts a new line without joining it to the first, so both arms are
        // stroked in one call as one path. They cross at (48, 47), the centre of the disc.
        x.MoveTo(35, 34); x.LineTo(61, 60); x.MoveTo(61, 34); x.LineTo(35, 60);
        Art.InkedStroke(c, x, Palette.White, 8, 2.5f);
    }
}
