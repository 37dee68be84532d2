/*
 * Builds four digit sheets as ordered lists of bitmaps and passes each to the sink. Digits makes
 * ten equal cells from shared glyph outlines in a given size and pair of colours. The two
 * stage-map sheets put a badge and a star or padlock before the digits, and Names supplies sprite
 * names in that same order.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The number sheets: digits 0-9 in sheet order; the stage-map sheets lead with two sprites.</summary>
internal static class NumberArt
{
    private const string Group = "numbers";
    private const string Folder = "Sprites/UI/Number/";

    public static void Make(AssetSink sink, ContentRows? rows = null)
    {
        sink.Sheet(Folder + "ElementHPAttack", Digits(32, 44, Palette.White, Palette.StoneLight), Group, 100);
        sink.Sheet(Folder + "TurnCount", Digits(60, 85, Palette.GoldLight, Palette.Gold), Group, 100); // shown about 48 x 68 on the battle screen
        // The order here must match the names given to the sheet: two leading sprites and then ten
        // digits make twelve of each. The leading sprites are 36 by 50, the same cell size as
        // these digits.
        var clear = new List<SKBitmap> { Badge(true), Star() };
        clear.AddRange(Digits(36, 50, Palette.GoldLight, Palette.Gold));
        sink.Sheet(Folder + "SelectStageClear", clear, Group, 100, names: Names("Badge", "Star"));
        var locked = new List<SKBitmap> { Badge(false), Padlock() };
        locked.AddRange(Digits(36, 50, Palette.White, new SKColor(0xB8, 0xC8, 0xF0)));
        sink.Sheet(Folder + "SelectStageLock", locked, Group, 100, names: Names("Badge", "Lock"));
    }

    /// <summary>
    /// Yields the two given names followed by "0" to "9"; the invariant culture keeps the numerals
    /// independent of the machine's settings.
    /// </summary>
    private static List<string> Names(string a, string b) => [a, b, .. Enumerable.Range(0, 10).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    private static List<SKBitmap> Digits(int w, int h, SKColor fill, SKColor shade) =>
        [.. Enumerable.Range(0, 10).Select(d => Art.Draw(w, h, c =>
        {
            using var glyph = Glyphs.Digit(d);
            var height = h - 8f;
            // Centres the glyph by taking its width as 60/90 of its height, with 4 pixels free
            // above and below. A 60 by 85 cell gives height 77, width about 51.3 and left edge
            // about 4.3.
            Glyphs.Draw(c, glyph, (w - height * 60 / 90f) / 2, 4, height, fill, shade);
        }))];

    private static SKBitmap Badge(bool cleared) => Art.Draw(36, 50, c =>
    {
        var tone = cleared ? new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark) : new Tone(Palette.NightLight, new SKColor(0x8A, 0x9A, 0xDA), Palette.Night);
        using var shape = Art.RoundRect(3, 3, 30, 44, 10);
        Art.Body(c, shape, tone, 2.5f);
    });

    private static SKBitmap Star() => Art.Draw(36, 50, c =>
    {
        using var star = Art.Star(18, 26, 16, 7, 5);
        Art.Body(c, star, new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), 2.5f);
    });

    private static SKBitmap Padlock() => Art.Draw(36, 50, c =>
    {
        using var shackle = new SKPath();
        // Starting at 180 degrees and sweeping 180 draws the oval's upper half; its feet end at y
        // 19, just above the body's top at 20.
        shackle.AddArc(new SKRect(9, 8, 27, 30), 180, 180);
        Art.InkedStroke(c, shackle, Palette.StoneLight, 4, 2);
        using var body = Art.RoundRect(5, 20, 26, 24, 5);
        Art.Body(c, body, new Tone(Palette.Stone, Palette.StoneLight, Palette.StoneDark), 2.5f);
    });
}
