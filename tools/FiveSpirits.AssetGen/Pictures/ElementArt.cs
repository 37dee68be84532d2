/*
 * Draws two pictures for each content row with a positive symbol, a 200 by 240 card and a 128 by
 * 128 round icon, and hands them to the sink. Make chooses the case for a row; Portrait and Icon
 * then build the bitmaps from the same palette entry and the same element symbol. The remaining
 * rows get the blank block picture, except one whose path is "Block".
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Per element row: the portrait card (Sprites/Game/Element/Fire) and the round icon (IconFire).</summary>
internal static class ElementArt
{
    private const string Group = "elements";

    public static void Make(AssetSink sink, ContentRows rows)
    {
        foreach (var row in rows.Elements)
        {
            // The symbol also indexes Palette.Elements, so zero and negative values must not reach
            // Portrait or Icon.
            if (row.Symbol > 0)
            {
                sink.Picture("Sprites/Game/Element/" + row.SpritePath, Portrait(row.Symbol), Group);
                sink.Picture("Sprites/Game/Element/Icon" + row.SpritePath, Icon(row.Symbol), Group);
            }
            else if (row.SpritePath != "Block")
            {
                // Blank and any other non-ordinary kind are looked up as "Element" + stem.
                sink.Picture("Sprites/Game/Element/Element" + row.SpritePath, BlockArt.Blank(), Group, Board.CellPpu);
            }
        }
    }

    public static SKBitmap Portrait(int id) => Art.Draw(200, 240, c =>
    {
        var tone = Palette.Elements[id];
        Emblem.Draw(c, Emblem.Shape.Square, 6, 6, 188, 228, new Tone(Palette.Mix(tone.Base, Palette.Night, 0.35f), tone.Light, Palette.Mix(tone.Dark, Palette.Ink, 0.4f)));
        Emblem.Rays(c, 100, 110, 120, tone.Light, 14);
        Pattern(c, id, tone);
        ElementIcon.Draw(c, id, 30, 40, 140);
        // Drawn last so the face lies over the symbol; ids 1 and 5 place it lower, at 150 and 140
        // instead of 122.
        Face.Draw(c, 100, id == 1 ? 150 : id == 5 ? 140 : 122, 120);
    });

    public static SKBitmap Icon(int id) => Art.Draw(128, 128, c =>
    {
        var tone = Palette.Elements[id];
        Emblem.Draw(c, Emblem.Shape.Circle, 4, 4, 120, 120, new Tone(Palette.Mix(tone.Dark, Palette.Night, 0.3f), tone.Base, Palette.Ink));
        ElementIcon.Draw(c, id, 22, 20, 84);
    });

    /// <summary>Small faded symbols scattered behind the spirit.</summary>
    private static void Pattern(SKCanvas c, int id, Tone tone)
    {
        // The seed comes from the id alone (id 3 gives 93), so nothing that changes between runs
        // enters the scatter.
        var rng = new Rng((ulong)(id * 31));
        c.Save();
        using var clip = Art.RoundRect(16, 16, 168, 208, 26);
        // Marks may be placed across the card's edge, and the clip cuts them there. Restore must
        // lift it again, or the symbol and face drawn afterwards would be cut too.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (var i = 0; i < 9; i++)
        {
            // Size is taken from the generator before the two positions; adding or reordering a
            // call changes the marks that follow.
            var s = rng.Range(18, 30);
            using var mark = ElementShapes.Fit(ElementShapes.Outer(id), rng.Range(10, 180), rng.Range(10, 220), s);
            using var paint = Art.Fill(Palette.WithAlpha(tone.Light, 0.16f));
            c.DrawPath(mark, paint);
        }
        c.Restore();
    }
}
