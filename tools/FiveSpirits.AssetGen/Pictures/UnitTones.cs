/*
 * Chooses the three colours a unit is painted with. For looks up the family's own tone, then
 * passes it through Shift when the strength is 2 or 3.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>A family's own colour, moved towards violet for strength 2 and crimson for strength 3.</summary>
internal static class UnitTones
{
    /// <summary>
    /// Family names are matched exactly, case included. An unknown name gets the stone tone instead
    /// of an exception, so a new family without an entry here simply comes out grey.
    /// </summary>
    public static Tone For(string family, int strength)
    {
        var baseTone = family switch
        {
            "Slime" => new Tone(new SKColor(0x6C, 0xCF, 0x9A), new SKColor(0xC8, 0xF7, 0xD8), new SKColor(0x2A, 0x73, 0x55)),
            "Imp" => new Tone(new SKColor(0xE0, 0x6A, 0x8A), new SKColor(0xFF, 0xB8, 0xC8), new SKColor(0x7A, 0x24, 0x44)),
            "Turtle" => new Tone(new SKColor(0x7C, 0xA8, 0x5A), new SKColor(0xC8, 0xE0, 0x94), new SKColor(0x3A, 0x5A, 0x2A)),
            "Boar" => new Tone(new SKColor(0xA8, 0x6E, 0x50), new SKColor(0xE0, 0xAE, 0x88), new SKColor(0x56, 0x32, 0x22)),
            "Totem" => new Tone(new SKColor(0xC8, 0x8E, 0x4A), new SKColor(0xF0, 0xCC, 0x8A), new SKColor(0x6E, 0x44, 0x1E)),
            "Golem" => new Tone(new SKColor(0x8C, 0x90, 0xA8), new SKColor(0xCC, 0xD0, 0xE0), new SKColor(0x46, 0x48, 0x5E)),
            "Shaman" => new Tone(new SKColor(0x6A, 0x5C, 0xC8), new SKColor(0xB4, 0xA8, 0xF4), new SKColor(0x30, 0x26, 0x6E)),
            "Healer" => new Tone(new SKColor(0xF2, 0xE0, 0xA0), new SKColor(0xFF, 0xFA, 0xE0), new SKColor(0xA8, 0x86, 0x4A)),
            "Dragon" => new Tone(new SKColor(0x3E, 0x9A, 0x8C), new SKColor(0x9A, 0xE4, 0xD4), new SKColor(0x1A, 0x4A, 0x48)),
            _ => new Tone(Palette.Stone, Palette.StoneLight, Palette.StoneDark),
        };
        // Strength 1, like any other value besides 2 and 3, keeps the family's colour unchanged.
        return strength switch
        {
            2 => Shift(baseTone, new SKColor(0x60, 0x48, 0xE0), 0.5f),
            3 => Shift(baseTone, new SKColor(0xE0, 0x2A, 0x40), 0.62f),
            _ => baseTone,
        };
    }

    /// <summary>
    /// Light and dark move less than the base, so a tinted unit keeps more of its family's colour
    /// in highlights and shadows. With an amount of 0.5 the base moves 0.5, the light 0.3 and the
    /// dark 0.4.
    /// </summary>
    private static Tone Shift(Tone t, SKColor towards, float amount) =>
        new(Palette.Mix(t.Base, towards, amount), Palette.Mix(t.Light, towards, amount * 0.6f), Palette.Mix(t.Dark, towards, amount * 0.8f));
}
