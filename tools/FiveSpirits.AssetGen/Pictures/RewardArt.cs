/*
 * Draws a shield for each reward row and two round category icons, and gives the sink each of them
 * under two folders. Make walks the rows first and then the category icons. Blessing varies with
 * the row's symbol, while Replace and Talent take no input and are fixed drawings.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Blessing emblems and the two reward-category icons, under every reward folder a screen may use.</summary>
internal static class RewardArt
{
    private const string Group = "rewards";
    private const string Folder = "Sprites/Game/Reward/";

    public static void Make(AssetSink sink, ContentRows rows)
    {
        foreach (var row in rows.Rewards)
        {
            // Blessing runs once per path, so each sink call receives a bitmap of its own and does
            // not depend on what was done with the other.
            sink.Picture(Folder + row.SpritePath, Blessing(row.Symbol), Group);
            sink.Picture(Folder + "Blessing/" + row.SpritePath, Blessing(row.Symbol), Group);
        }
        // In the base folder the names "1" and "2" share one space with the rows' sprite paths, so
        // a row using either would produce the same path.
        foreach (var folder in new[] { Folder + "RewardType/", Folder })
        {
            sink.Picture(folder + "1", Replace(), Group);
            sink.Picture(folder + "2", Talent(), Group);
        }
    }

    /// <summary>A shield crest with the element's symbol and a star: a lasting bonus.</summary>
    public static SKBitmap Blessing(int symbol) => Art.Draw(128, 128, c =>
    {
        // Symbol 0 stands for no element here: it takes the gold tone and skips the icon below.
        // Other values index Palette.Elements.
        var tone = symbol == 0 ? new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark) : Palette.Elements[symbol];
        Emblem.Draw(c, Emblem.Shape.Shield, 10, 4, 108, 120, new Tone(Palette.Mix(tone.Base, Palette.Night, 0.45f), tone.Light, Palette.Ink));
        Emblem.Rays(c, 64, 60, 50, Palette.GoldLight, 8);
        if (symbol > 0) ElementIcon.Draw(c, symbol, 34, 28, 60);
        using var star = Art.Star(64, 100, 13, 6, 5);
        Art.Body(c, star, new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), 2f);
    });

    /// <summary>"元素替换": two arrows chasing round a gem.</summary>
    private static SKBitmap Replace() => Art.Draw(128, 128, c =>
    {
        Emblem.Draw(c, Emblem.Shape.Circle, 4, 4, 120, 120, new Tone(Palette.Teal, new SKColor(0x7F, 0xD8, 0xD0), Palette.Night));
        // The arcs start half a turn apart and sweep 120 degrees each, ending at 320 and 140
        // degrees, which leaves gaps of 60 degrees for the arrow heads.
        foreach (var start in new[] { 200f, 20f })
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(26, 26, 102, 102), start, 120);
            Art.InkedStroke(c, arc, Palette.White, 7f, 2.5f);
            // Finds the arc's end in radians on the radius of 38, half the 76-wide oval. For start
            // 200 the angle is 320 degrees and the point about (93.1, 39.6).
            var a = (start + 120) * MathF.PI / 180;
            var (x, y) = (64 + 38 * MathF.Cos(a), 64 + 38 * MathF.Sin(a));
            // A quarter turn further is the direction of travel, since angles grow clockwise with
            // y pointing down. The head's tip lies 12 ahead along it and the two back corners 9
            // away at 2.2 radians to either side.
            var d = a + MathF.PI / 2;
            using var head = Art.Polygon(new(x + 12 * MathF.Cos(d), y + 12 * MathF.Sin(d)),
                new(x + 9 * MathF.Cos(d + 2.2f), y + 9 * MathF.Sin(d + 2.2f)), new(x + 9 * MathF.Cos(d - 2.2f), y + 9 * MathF.Sin(d - 2.2f)));
            Art.Body(c, head, new Tone(Palette.White, Palette.White, Palette.StoneLight), 2.5f, false, 0);
        }
        using var gem = Art.RegularPolygon(64, 64, 20, 4);
        Art.Body(c, gem, Palette.Elements[2], 3f);
    });

    /// <summary>"获得天赋": a glowing star over an open book.</summary>
    private static SKBitmap Talent() => Art.Draw(128, 128, c =>
    {
        Emblem.Draw(c, Emblem.Shape.Circle, 4, 4, 120, 120, new Tone(Palette.Poison, new SKColor(0xD2, 0xB0, 0xF5), Palette.Night));
        // The two pages mirror each other about x 64, with a gap of 4 between them as the spine;
        // move their points in pairs.
        using var left = Art.Polygon(new(22, 78), new(62, 86), new(62, 104), new(22, 96));
        using var right = Art.Polygon(new(106, 78), new(66, 86), new(66, 104), new(106, 96));
        var paper = new Tone(Palette.Parchment, Palette.White, new SKColor(0xD8, 0xC4, 0x9A));
        Art.Body(c, left, paper, 2.5f, false);
        Art.Body(c, right, paper, 2.5f, false);
        using var star = Art.Star(64, 52, 30, 13, 5);
        Art.Glow(c, star, Palette.GoldLight, 8f, 0.6f);
        Art.Body(c, star, new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), 3f);
    });
}
