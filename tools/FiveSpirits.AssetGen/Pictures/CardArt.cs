/*
 * Produces the card faces, skill icons, type icons and gauge fills of the battle cards. Make first
 * gathers pairs of key and symbol, from the content rows and then from the five board ids, and
 * runs one loop over them, so both naming schemes get the same drawings. The key only names the
 * files; the symbol selects shape and colour.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The battle cards' six pictures per element, named by the element's id (and by board id).</summary>
internal static class CardArt
{
    private const string Group = "cards";
    private const string Folder = "Sprites/Game/Element/";

    public static void Make(AssetSink sink, ContentRows rows)
    {
        var keys = new List<(string Key, int Symbol)>();
        // Rows whose Symbol is zero or below are left out. The others use it to look up
        // Palette.Elements, so it must be an element held there. A row with Id 101 and Symbol 2
        // yields files named 101, drawn as element 2.
        foreach (var row in rows.Elements.Where(r => r.Symbol > 0)) keys.Add((row.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), row.Symbol));
        for (var id = 1; id <= 5; id++) keys.Add((id.ToString(System.Globalization.CultureInfo.InvariantCulture), id));
        foreach (var (key, symbol) in keys)
        {
            var tone = Palette.Elements[symbol];
            // The grey tone goes only to the pictures for a skill that is not ready; the type icon
            // and the gauge have one version each and are not greyed.
            var grey = Palette.Greyed(tone);
            sink.Picture(Folder + "CanUseSkillBG/" + key, Face(symbol, tone, ready: true), Group);
            sink.Picture(Folder + "CantUseSkillBG/" + key, Face(symbol, grey, ready: false), Group);
            sink.Picture(Folder + "CanUseSkillIcon/" + key, SkillArt.Icon(symbol, tone, ready: true, 112), Group);
            sink.Picture(Folder + "CantUseSkillIcon/" + key, SkillArt.Icon(symbol, grey, ready: false, 112), Group);
            sink.Picture(Folder + "TypeIcon/" + key, TypeIcon(symbol), Group);
            sink.Picture(Folder + "ElementSlider/" + key, Slider(tone), Group);
        }
    }

    /// <summary>The card body, 160x200: element-coloured when its skill is ready, grey stone when not.</summary>
    private static SKBitmap Face(int symbol, Tone tone, bool ready) => Art.Draw(160, 200, c =>
    {
        if (ready)
        {
            using var halo = Art.RoundRect(8, 8, 144, 184, 22);
            Art.Glow(c, halo, tone.Light, 8f, 0.8f);
        }
        var rim = ready ? new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark) : new Tone(Palette.Stone, Palette.StoneLight, Palette.StoneDark);
        Emblem.Draw(c, Emblem.Shape.Square, 8, 8, 144, 184, new Tone(tone.Base, tone.Light, Palette.Mix(tone.Dark, Palette.Ink, 0.3f)), rim);
        // A watermark over the finished body: a 100 box starting at 30 is centred in the width of
        // 160, and at a quarter opacity the body shows through.
        using var mark = ElementShapes.Fit(ElementShapes.Outer(symbol), 30, 60, 100);
        using var paint = Art.Fill(Palette.WithAlpha(tone.Light, 0.25f));
        c.DrawPath(mark, paint);
    });

    private static SKBitmap TypeIcon(int symbol) => Art.Draw(56, 56, c =>
    {
        var tone = Palette.Elements[symbol];
        Emblem.Draw(c, Emblem.Shape.Circle, 2, 2, 52, 52, new Tone(Palette.Night, Palette.NightLight, Palette.Ink));
        ElementIcon.Draw(c, symbol, 11, 10, 34, shadow: 0.5f);
        _ = tone;
    });

    /// <summary>The MP gauge's fill: drawn full, the card fills it by amount.</summary>
    private static SKBitmap Slider(Tone tone) => Art.Draw(144, 24, c =>
    {
        using var bar = Art.RoundRect(2, 2, 140, 20, 10);
        using var fill = Art.Fill(tone.Base);
        // The gradient runs from 2 to 22, the bar's own top and bottom, so the full range from
        // light to dark falls inside it.
        fill.Shader = SKShader.CreateLinearGradient(new(0, 2), new(0, 22), [tone.Light, tone.Base, tone.Dark], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        c.DrawPath(bar, fill);
        using var shine = Art.Fill(Palette.WithAlpha(Palette.White, 0.45f));
        c.DrawRoundRect(new SKRect(8, 5, 136, 10), 3, 3, shine);
        using var ink = Art.Stroke(Palette.Ink, 2f);
        c.DrawPath(bar, ink);
    });
}
