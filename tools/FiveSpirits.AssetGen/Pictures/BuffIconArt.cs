/*
 * Builds one badge per status name and sends it to the sink under that name. Make walks All; Icon
 * picks shape and rim by looking the name up in Debuffs, then takes the tone and the symbol from
 * BuffSymbols.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Status icons, named after the status types: a badge whose shape says buff (round) or debuff (diamond-cut).</summary>
internal static class BuffIconArt
{
    private const string Group = "buffs";
    private const string Folder = "Sprites/Game/BuffIcon/";

    /// <summary>
    /// A name here is drawn only if it is in All too. Pairs such as Burn and SelfBomb, or Stun and
    /// QuickMove, share a symbol, and this list is what gives them different badges.
    /// </summary>
    private static readonly string[] Debuffs = ["Poison", "Burn", "Stun", "Repel", "Fear", "Sleep", "Slow", "DeadTab", "DamageTab"];

    // Every status kind a unit can hold (damage kinds never become statuses).
    private static readonly string[] All =
    [
        "Poison", "Burn", "Stun", "Repel", "Fear", "Sleep", "Slow", "Faster", "DeadTab", "DamageTab", "OneEliminate",
        "AllGuard", "Protect", "Defense1", "QuickMove", "Excited", "SelfBomb", "Sacrifice", "MPEveryTurnUp",
        "Resistance1", "Resistance2", "Shield", "Other",
    ];

    public static void Make(AssetSink sink, ContentRows? rows = null)
    {
        foreach (var name in All) sink.Picture(Folder + name, Icon(name), Group);
    }

    private static SKBitmap Icon(string name) => Art.Draw(72, 72, c =>
    {
        var debuff = Debuffs.Contains(name);
        var tone = BuffSymbols.ToneOf(name);
        var shape = debuff ? Emblem.Shape.Square : Emblem.Shape.Circle;
        var rim = debuff ? new Tone(Palette.Danger, new SKColor(0xFF, 0x9A, 0xA8), new SKColor(0x6A, 0x12, 0x22)) : new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark);
        Emblem.Draw(c, shape, 3, 3, 66, 66, new Tone(Palette.Mix(tone.Dark, Palette.Night, 0.3f), tone.Base, Palette.Ink), rim);
        c.Save();
        // Moving before scaling keeps the offset at a full 12 pixels. The symbol's 100 box then
        // covers 12 to 60, centred in the 72-pixel icon.
        c.Translate(12, 12);
        c.Scale(48 / 100f);
        BuffSymbols.Draw(c, name, tone);
        c.Restore();
    });
}
