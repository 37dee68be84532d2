/*
 * Paints the stretchable and framed parts of the interface and stores them, with the small icons
 * from UiIcons, under one root folder. Make is the whole catalogue: each line ties a resource path
 * to a drawing, a size and a tone. Shapes that recur, such as panels, buttons and bar frames, are
 * helpers that take the size and tone, and the rest are drawn once at a fixed size. Every helper
 * paints back to front, so the order of its calls decides what stays visible.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>
/// Screen chrome under Sprites/UI: panels, buttons, toggles, sliders, bars, the card frame, tooltip,
/// loading pieces and guide overlays. Panels and buttons keep plain borders so they slice (9-patch).
/// </summary>
internal static class UiChromeArt
{
    private const string Group = "ui";
    private const string Ui = "Sprites/UI/";

    /// <summary>
    /// Tone takes its colours in the order base, light, dark; swapping the last two would turn the
    /// shading in DrawPanel upside down.
    /// </summary>
    private static readonly Tone GoldTone = new(Palette.Gold, Palette.GoldLight, Palette.GoldDark);
    private static readonly Tone PanelTone = new(Palette.Panel, Palette.PanelLight, Palette.Night);

    public static void Make(AssetSink sink, ContentRows? rows = null)
    {
        sink.Picture(Ui + "Panel/Panel", Panel(600, 420, PanelTone), Group);
        sink.Picture(Ui + "Panel/PanelLight", Panel(600, 420, new Tone(Palette.Parchment, Palette.White, new SKColor(0xD8, 0xC4, 0x9A))), Group);
        sink.Picture(Ui + "Panel/Header", Ribbon(), Group);
        sink.Picture(Ui + "Panel/Dim", Dim(), Group);
        sink.Picture(Ui + "Button/Primary", Button(300, 100, GoldTone), Group);
        sink.Picture(Ui + "Button/Secondary", Button(300, 100, new Tone(Palette.Teal, new SKColor(0x7F, 0xD8, 0xD0), Palette.Night)), Group);
        sink.Picture(Ui + "Button/Danger", Button(300, 100, new Tone(Palette.Danger, new SKColor(0xFF, 0x9A, 0xA8), new SKColor(0x6A, 0x12, 0x22))), Group);
        sink.Picture(Ui + "Button/Disabled", Button(300, 100, new Tone(Palette.Stone, Palette.StoneLight, Palette.StoneDark)), Group);
        sink.Picture(Ui + "Button/Close", UiIcons.Close(), Group);
        sink.Picture(Ui + "Button/Back", UiIcons.Back(), Group);
        sink.Picture(Ui + "Button/Settings", UiIcons.Gear(), Group);
        sink.Picture(Ui + "Toggle/Off", Toggle(false), Group);
        sink.Picture(Ui + "Toggle/On", Toggle(true), Group);
        sink.Picture(Ui + "Toggle/Check", UiIcons.Check(), Group);
        sink.Picture(Ui + "Slider/Back", BarArt.Bar(400, 28, new Tone(Palette.Ink, Palette.InkSoft, Palette.Ink), true), Group);
        sink.Picture(Ui + "Slider/Fill", BarArt.Bar(400, 28, GoldTone, false), Group);
        sink.Picture(Ui + "Slider/Handle", Handle(), Group);
        // A back and its fill share one size, here 520 by 44, so that the fill lines up when laid
        // over the back. Change both together; the wave and loading bars follow the same rule.
        sink.Picture(Ui + "Bar/HPBack", Frame(520, 44, Palette.Ink), Group);
        sink.Picture(Ui + "Bar/HPFill", BarArt.Bar(520, 44, new Tone(Palette.Heal, new SKColor(0xC8, 0xFF, 0xC8), new SKColor(0x1A, 0x6A, 0x3A)), false), Group);
        sink.Picture(Ui + "Bar/WaveBack", Frame(520, 30, Palette.Ink), Group);
        sink.Picture(Ui + "Bar/WaveFill", BarArt.Bar(520, 30, new Tone(Palette.Rage, new SKColor(0xFF, 0xD8, 0x8A), new SKColor(0x8A, 0x44, 0x10)), false), Group);
        sink.Picture(Ui + "Card/Frame", CardFrame(), Group);
        sink.Picture(Ui + "Card/SkillLock", UiIcons.Padlock(), Group);
        sink.Picture(Ui + "Tooltip/Tooltip", Panel(320, 140, new Tone(Palette.Night, Palette.Panel, Palette.Ink)), Group);
        sink.Picture(Ui + "Icon/Gold", UiIcons.Coin(), Group);
        sink.Picture(Ui + "Icon/Heart", UiIcons.Heart(), Group);
        sink.Picture(Ui + "Icon/Wave", UiIcons.Flag(), Group);
        sink.Picture(Ui + "Loading/BarBack", Frame(600, 36, Palette.Ink), Group);
        sink.Picture(Ui + "Loading/BarFill", BarArt.Bar(600, 36, GoldTone, false), Group);
        sink.Picture(Ui + "Loading/Spinner", UiIcons.Spinner(), Group);
        sink.Picture(Ui + "Loading/Emblem", UiIcons.Emblem(), Group);
        sink.Picture(Ui + "Guide/Arrow", UiIcons.GuideArrow(), Group);
        sink.Picture(Ui + "Guide/Frame", GuideFrame(), Group);
        sink.Picture(Ui + "Guide/Hand", UiIcons.Hand(), Group);
    }

    public static SKBitmap Panel(int w, int h, Tone tone) => Art.Draw(w, h, c => DrawPanel(c, w, h, tone, 28, gems: false));

    /// <summary>The house panel: a shaded body with a gold rim, an inner gold line and, optionally, gems in the corners.</summary>
    public static void DrawPanel(SKCanvas c, float w, float h, Tone tone, float radius, bool gems)
    {
        // The body stops 4 pixels from the top and sides but 6 from the bottom, which leaves more
        // room for the shadow. The shadow must come before the fill, or it would darken the panel.
        using var outer = Art.RoundRect(4, 4, w - 8, h - 10, radius);
        Art.Shadow(c, outer, 5, 0.45f);
        using var fill = Art.Fill(tone.Base);
        // The shader replaces the flat base colour. Light fades to base over the first fifth, so a
        // panel 420 high reaches its base colour at y 84 and darkens from there down.
        fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, h), [tone.Light, tone.Base, tone.Dark], [0, 0.2f, 1], SKShaderTileMode.Clamp);
        c.DrawPath(outer, fill);
        using var gold = Art.Stroke(Palette.Gold, 6);
        c.DrawPath(outer, gold);
        // This outline lies 10 pixels inside the outer one on all sides, and its radius shrinks by
        // the same 10 to keep the corners parallel: 28 becomes 18. Pass a radius of at least 10,
        // or this one goes negative.
        using var inner = Art.RoundRect(14, 14, w - 28, h - 30, radius - 10);
        using var line = Art.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.5f), 2);
        c.DrawPath(inner, line);
        // The 2-pixel ink runs along the middle of the 6-pixel gold, leaving 2 pixels of gold on
        // either side. Painted before the gold, it would be hidden.
        using var ink = Art.Stroke(Palette.Ink, 2);
        c.DrawPath(outer, ink);
        if (!gems) return;
        // The lower gems sit 20 up from the edge, not 16, because the body itself ends higher at
        // the bottom.
        foreach (var (x, y) in new[] { (16f, 16f), (w - 16, 16f), (16f, h - 20), (w - 16, h - 20) })
        {
            using var gem = Art.RegularPolygon(x, y, 7, 4);
            Art.Body(c, gem, GoldTone, 1.5f, shadow: 0);
        }
    }

    private static SKBitmap Button(int w, int h, Tone tone) => Art.Draw(w, h, c =>
    {
        // At height 100 the body spans y 6 to 88 and the lip 14 to 94, so 6 pixels of the dark lip
        // show below and give the button its thickness. Half the body height as radius makes the
        // ends fully round.
        using var body = Art.RoundRect(6, 6, w - 12, h - 18, (h - 18) / 2f);
        using var lip = Art.RoundRect(6, 14, w - 12, h - 20, (h - 18) / 2f);
        using var dark = Art.Fill(tone.Dark);
        Art.Shadow(c, lip, 4, 0.4f);
        c.DrawPath(lip, dark);
        Art.Body(c, body, tone, 3.5f, shadow: 0);
        using var shine = Art.Fill(Palette.WithAlpha(Palette.White, 0.35f));
        // The highlight keeps its 16-pixel height whatever the button's size, and its radius of 8
        // rounds the ends fully.
        c.DrawRoundRect(new SKRect(24, 14, w - 24, 30), 8, 8, shine);
    });

    private static SKBitmap Toggle(bool on) => Art.Draw(120, 64, c =>
    {
        using var track = Art.RoundRect(4, 8, 112, 48, 24);
        Art.Body(c, track, on ? new Tone(Palette.Heal, new SKColor(0xC8, 0xFF, 0xC8), new SKColor(0x1A, 0x6A, 0x3A)) : new Tone(Palette.StoneDark, Palette.Stone, Palette.Ink), 3, false);
        // The two knob positions lie 28 either side of the middle, 60, so on and off mirror each
        // other. A radius of 20 leaves 4 pixels of track above and below.
        using var knob = Art.Circle(on ? 88 : 32, 32, 20);
        Art.Body(c, knob, new Tone(Palette.White, Palette.White, Palette.StoneLight), 3);
    });

    private static SKBitmap Handle() => Art.Draw(56, 56, c =>
    {
        using var knob = Art.Circle(28, 27, 22);
        Art.Body(c, knob, GoldTone, 3);
        using var gem = Art.Fill(Palette.Elements[2].Base);
        c.DrawCircle(28, 27, 7, gem);
    });

    private static SKBitmap Frame(int w, int h, SKColor back) => Art.Draw(w, h, c =>
    {
        // The 3-pixel rim is centred on this outline and reaches 1.5 outward, so the inset of 2
        // keeps it half a pixel inside the picture.
        using var bar = Art.RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2f);
        using var fill = Art.Fill(Palette.WithAlpha(back, 0.85f));
        c.DrawPath(bar, fill);
        using var gold = Art.Stroke(Palette.Gold, 3);
        c.DrawPath(bar, gold);
    });

    private static SKBitmap Ribbon() => Art.Draw(480, 96, c =>
    {
        // The tails are painted before the band, which starts at x 36 and hides their inner 24
        // pixels. Each point of the right tail is 480 minus its partner's x, so edit the two
        // together.
        using var tails = Art.Polygon(new(0, 30), new(60, 30), new(60, 88), new(0, 88), new(20, 59));
        using var tails2 = Art.Polygon(new(480, 30), new(420, 30), new(420, 88), new(480, 88), new(460, 59));
        var deep = new Tone(new SKColor(0xA8, 0x2A, 0x3A), new SKColor(0xE0, 0x5A, 0x6A), new SKColor(0x5A, 0x10, 0x1A));
        Art.Body(c, tails, deep, 3, false);
        Art.Body(c, tails2, deep, 3, false);
        using var band = Art.RoundRect(36, 10, 408, 64, 14);
        Art.Body(c, band, new Tone(Palette.Danger, new SKColor(0xFF, 0x9A, 0xA8), new SKColor(0x7A, 0x16, 0x26)), 3.5f);
        using var stitch = Art.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.8f), 2);
        stitch.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        // The stitching keeps 10 pixels from the band's ends and 8 from its top and bottom; move
        // it whenever the band changes.
        c.DrawRoundRect(new SKRect(46, 18, 434, 66), 10, 10, stitch);
    });

    /// <summary>
    /// One even colour looks the same at any stretch, so 16 pixels are enough to cover a whole
    /// screen.
    /// </summary>
    private static SKBitmap Dim() => Art.Draw(16, 16, c => c.Clear(Palette.WithAlpha(Palette.Ink, 0.7f)));

    private static SKBitmap CardFrame() => Art.Draw(170, 210, c =>
    {
        // Only strokes follow this outline and no fill, so the middle stays open for the card's
        // own picture. The 8-pixel gold reaches 4 outward, 1 short of the edge.
        using var frame = Art.RoundRect(5, 5, 160, 200, 22);
        using var gold = Art.Stroke(Palette.Gold, 8);
        c.DrawPath(frame, gold);
        using var ink = Art.Stroke(Palette.Ink, 2.5f);
        c.DrawPath(frame, ink);
        // Each gem centre lies 9 pixels inside the frame line on both axes (5 + 9 = 14, 165 - 9 =
        // 156, 205 - 9 = 196), so these numbers must follow the frame's size.
        foreach (var (x, y) in new[] { (14f, 14f), (156f, 14f), (14f, 196f), (156f, 196f) })
        {
            using var gem = Art.RegularPolygon(x, y, 9, 4);
            Art.Body(c, gem, GoldTone, 2, shadow: 0);
        }
    });

    private static SKBitmap GuideFrame() => Art.Draw(200, 200, c =>
    {
        using var frame = Art.RoundRect(10, 10, 180, 180, 24);
        using var glow = Art.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.8f), 10);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        // The blurred stroke is unbroken and goes under the dashes, so the gaps between them still
        // glow.
        c.DrawPath(frame, glow);
        using var line = Art.Stroke(Palette.GoldLight, 5);
        line.PathEffect = SKPathEffect.CreateDash([26, 12], 0);
        c.DrawPath(frame, line);
    });
}
