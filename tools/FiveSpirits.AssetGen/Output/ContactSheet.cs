/*
 * Draws a review page from the thumbnails collected by the sink. Write appends grey copies of the
 * chosen groups, asks Layout for every position and the total height, and only then creates the
 * bitmap, since its height depends on the wrapping. Headings, checker, picture and two label lines
 * are then painted in one pass. Layout and the drawing loop share the index into the combined
 * list, so that list must not be reordered between them.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>
/// One PNG with every picture and its path, grouped by family, for review (kept outside the
/// resource folder). Every face the player must tell apart (pieces, block states and overlays, card
/// faces, element, skill, blessing and status icons) is shown once more in grey, to check it reads
/// without colour.
/// </summary>
internal static class ContactSheet
{
    /// <summary>The families whose pictures carry meaning by their look, shown again in grey.</summary>
    private static readonly string[] Faces = ["board", "cards", "elements", "skills", "rewards", "buffs"];
    private const int Width = 2400;
    private const int Pad = 14;
    private const int Label = 30;
    private const int Header = 40;

    public static void Write(string file, IReadOnlyList<ContactItem> items)
    {
        // The copies share the original thumbnail and differ only in group name. The suffix is
        // also what the drawing loop tests to apply the grey filter, so both strings must stay
        // equal.
        var grey = items.Where(i => Faces.Contains(i.Group))
            .Select(i => i with { Group = i.Group + " without colour" }).ToList();
        var all = items.Concat(grey).ToList();
        // Distinct yields groups in order of first appearance, so the grey groups, appended last,
        // land at the bottom.
        var groups = all.Select(i => i.Group).Distinct().ToList();
        var layout = Layout(all, groups, out var headers, out var height);
        using var bitmap = Art.NewBitmap(Width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x30, 0x2E, 0x3A));
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans Condensed"), 12);
            using var title = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), 22);
            using var text = Art.Fill(new SKColor(0xEE, 0xEA, 0xF4));
            using var gold = Art.Fill(Palette.Gold);
            using var checker = Checker();
            foreach (var (group, y) in headers) canvas.DrawText(group, Pad, y + 28, SKTextAlign.Left, title, gold);
            for (var i = 0; i < all.Count; i++)
            {
                var (x, y) = layout[i];
                var item = all[i];
                var t = item.Thumbnail;
                // The checker goes under the thumbnail so transparent areas can be seen.
                canvas.DrawRect(new SKRect(x, y, x + t.Width, y + t.Height), checker);
                using var paint = new SKPaint();
                if (item.Group.EndsWith(" without colour", StringComparison.Ordinal)) paint.ColorFilter = Greyscale();
                canvas.DrawBitmap(t, x, y, paint);
                canvas.DrawText(Shorten(item.Path), x, y + t.Height + 13, SKTextAlign.Left, font, text);
                canvas.DrawText(item.Width + "x" + item.Height, x, y + t.Height + 26, SKTextAlign.Left, font, text);
            }
            canvas.Flush();
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        PngWriter.Write(file, bitmap);
    }

    /// <summary>
    /// Red, green and blue all receive the same weighted sum, so pure red (255) becomes a grey of
    /// about 76. The last row passes alpha through unchanged.
    /// </summary>
    private static SKColorFilter Greyscale() => SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>
    /// A long path keeps its end, where the file name is: an ellipsis plus 33 characters makes 34
    /// again.
    /// </summary>
    private static string Shorten(string path) => path.Length <= 34 ? path : "…" + path[^33..];

    private static SKPaint Checker()
    {
        using var tile = Art.Draw(16, 16, c =>
        {
            c.Clear(new SKColor(0x5A, 0x58, 0x66));
            using var p = Art.Fill(new SKColor(0x6C, 0x6A, 0x78));
            c.DrawRect(0, 0, 8, 8, p);
            c.DrawRect(8, 8, 8, 8, p);
        });
        return new SKPaint { Shader = SKShader.CreateBitmap(tile, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat) };
    }

    /// <summary>Places items group by group, each group opening a new row under its heading.</summary>
    private static (int X, int Y)[] Layout(List<ContactItem> items, List<string> groups, out List<(string, int)> headers, out int height)
    {
        // Indexed like items, not in drawing order, so the caller can look up a position by item
        // number.
        var result = new (int, int)[items.Count];
        headers = [];
        var y = Pad;
        foreach (var group in groups)
        {
            headers.Add((group, y));
            y += Header;
            int x = Pad, row = 0;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Group != group) continue;
                // Narrow pictures still take 236 px, which leaves room for the label below them.
                var w = Math.Max(items[i].Thumbnail.Width, 236);
                // With 236 px cells the step is 250, so nine fit in a row: the tenth would start
                // at 2264 and end at 2500, past the limit of 2386.
                if (x + w > Width - Pad)
                {
                    x = Pad;
                    y += row + Label + Pad;
                    row = 0;
                }
                result[i] = (x, y);
                x += w + Pad;
                row = Math.Max(row, items[i].Thumbnail.Height);
            }
            // Closes the group's last row, which the wrap branch has not counted; the height would
            // otherwise miss it.
            y += row + Label + Pad;
        }
        height = y;
        return result;
    }
}
