/*
 * Lays frames out in rows, then paints them. The first loop only records slices and measures,
 * because the bitmap's size is known once every frame is placed; the second draws each frame at
 * its slice's position.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Packs equal or unequal frames into rows no wider than 2048 px, in order.</summary>
internal static class SheetPacker
{
    private const int MaxWidth = 2048;
    private const int Gap = 2;

    public static (SKBitmap Sheet, List<SheetSlice> Slices) Pack(IReadOnlyList<SKBitmap> frames, float pivotX, float pivotY, IReadOnlyList<string>? names)
    {
        var slices = new List<SheetSlice>();
        int x = 0, y = 0, rowHeight = 0, width = 0;
        for (var i = 0; i < frames.Count; i++)
        {
            var f = frames[i];
            // The x > 0 test stops a frame wider than the limit from opening an empty row.
            if (x > 0 && x + f.Width > MaxWidth)
            {
                x = 0;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            slices.Add(new SheetSlice(names?[i] ?? i.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, f.Width, f.Height, pivotX, pivotY));
            x += f.Width + Gap;
            // Drops the trailing gap: three 100 px frames give 304, not 306.
            width = Math.Max(width, x - Gap);
            rowHeight = Math.Max(rowHeight, f.Height);
        }
        var sheet = Art.NewBitmap(width, y + rowHeight);
        using var canvas = new SKCanvas(sheet);
        for (var i = 0; i < frames.Count; i++) canvas.DrawBitmap(frames[i], slices[i].X, slices[i].Y);
        canvas.Flush();
        return (sheet, slices);
    }
}
