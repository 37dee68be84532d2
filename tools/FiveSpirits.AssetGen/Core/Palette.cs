/*
 * Holds the shared colours and the arithmetic that derives new ones from them. A Tone groups three
 * shades of a material, which Art.Body and Emblem.Draw use as gradient stops. Elements is indexed
 * directly by element id, so its order is part of the contract with ElementIcon. Greyed runs each
 * shade through Desaturate, which relies on Mix to keep a trace of the original hue.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The one palette of the game: every picture takes its colours from here.</summary>
internal static class Palette
{
    /// <summary>
    /// Static fields are initialised in textual order, and Elements below reads Grey, StoneLight
    /// and StoneDark; moved beneath it, they would still be empty colours when copied.
    /// </summary>
    public static readonly SKColor Ink = new(0x2A, 0x1E, 0x2E);
    public static readonly SKColor InkSoft = new(0x4A, 0x3A, 0x52);
    /// <summary>
    /// A warm off-white, distinct from the pure SKColors.White used for gloss.
    /// </summary>
    public static readonly SKColor White = new(0xFF, 0xFB, 0xF2);
    public static readonly SKColor Gold = new(0xF2, 0xC8, 0x5B);
    public static readonly SKColor GoldLight = new(0xFF, 0xEB, 0xA8);
    public static readonly SKColor GoldDark = new(0x9A, 0x6A, 0x1E);
    public static readonly SKColor Night = new(0x1B, 0x1F, 0x45);
    public static readonly SKColor NightLight = new(0x3A, 0x4A, 0x8C);
    public static readonly SKColor Teal = new(0x2E, 0x7D, 0x8C);
    public static readonly SKColor Panel = new(0x2C, 0x33, 0x66);
    public static readonly SKColor PanelLight = new(0x45, 0x50, 0x94);
    public static readonly SKColor Parchment = new(0xF6, 0xE9, 0xCF);
    public static readonly SKColor Stone = new(0x8A, 0x86, 0x96);
    public static readonly SKColor StoneLight = new(0xC4, 0xC0, 0xCE);
    public static readonly SKColor StoneDark = new(0x4E, 0x4A, 0x5C);
    public static readonly SKColor Danger = new(0xE0, 0x3E, 0x52);
    public static readonly SKColor Rage = new(0xF0, 0x8A, 0x24);
    public static readonly SKColor Heal = new(0x5C, 0xD6, 0x7A);
    public static readonly SKColor Poison = new(0x9B, 0x5C, 0xD6);
    public static readonly SKColor Grey = new(0x7A, 0x76, 0x86);

    /// <summary>The three tones of each element, board ids 1..5 (index 0 unused).</summary>
    public static readonly Tone[] Elements =
    [
        new(Grey, StoneLight, StoneDark),
        new(new SKColor(0xE8, 0x45, 0x3C), new SKColor(0xFF, 0xB0, 0x5E), new SKColor(0x8E, 0x1C, 0x22)),
        new(new SKColor(0x2F, 0x8F, 0xE0), new SKColor(0x9A, 0xDD, 0xFF), new SKColor(0x17, 0x3F, 0x8A)),
        new(new SKColor(0xF7, 0xCB, 0x2E), new SKColor(0xFF, 0xF4, 0xA8), new SKColor(0x6E, 0x3F, 0xB0)),
        new(new SKColor(0x3D, 0xBE, 0x6A), new SKColor(0xB6, 0xF5, 0xB8), new SKColor(0x1B, 0x6B, 0x3D)),
        new(new SKColor(0xB0, 0x7A, 0x3A), new SKColor(0xE8, 0xC2, 0x7E), new SKColor(0x5E, 0x3B, 0x1C)),
    ];

    /// <summary>The accent of thunder: the bolt is yellow on violet.</summary>
    public static readonly Tone Violet = new(new SKColor(0x7B, 0x4F, 0xD6), new SKColor(0xB4, 0x94, 0xF5), new SKColor(0x3E, 0x22, 0x7A));

    /// <summary>
    /// Blends each channel, alpha included, from a at t = 0 to b at t = 1; red 100 and 200 at 0.25
    /// give 125. Keep t within 0 to 1, since it is not clamped and the byte cast cannot hold
    /// results outside 0 to 255.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the colour's existing alpha rather than multiplying it. Out-of-range input is
    /// clamped first; 0.35 becomes 89.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha((byte)Math.Round(Math.Clamp(a, 0, 1) * 255));

    /// <summary>A grey take on a tone, for the "not ready" faces of cards.</summary>
    public static Tone Greyed(Tone t) => new(Desaturate(t.Base), Desaturate(t.Light), Desaturate(t.Dark));

    private static SKColor Desaturate(SKColor c)
    {
        // The weights follow perceived brightness and add up to 1, so the result fits a byte.
        var l = (byte)Math.Round(c.Red * 0.3 + c.Green * 0.59 + c.Blue * 0.11);
        // Adds a cool tint of 8 to blue, capped at 255, then mixes back 15% of the colour. Gold
        // (242, 200, 91) has brightness 201 and ends as (207, 201, 191).
        return Mix(new SKColor(l, l, (byte)Math.Min(255, l + 8)), c, 0.15f);
    }
}

/// <summary>Base, highlight and shadow of one material.</summary>
internal readonly record struct Tone(SKColor Base, SKColor Light, SKColor Dark);
