using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>One PNG with every picture and its path, for review (kept outside the resource folder).</summary>
internal static class ContactSheet
{
    private const int Width = 2400;
    private const int Pad = 14;
    private const int Label = 30;

    public static void Write(string file, IReadOnlyList<ContactItem> items)
    {
        var layout = Layout(items, out var height);
        using var bitmap = Art.NewBitmap(Width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x30, 0x2E, 0x3A));
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans Condensed"), 12);
            using var text = Art.Fill(new SKColor(0xEE, 0xEA, 0xF4));
            using var checker = Checker();
            for (var i = 0; i < items.Count; i++)
            {
                var (x, y) = layout[i];
                var item = items[i];
                var t = item.Thumbnail;
                canvas.DrawRect(new SKRect(x, y, x + t.Width, y + t.Height), checker);
                canvas.DrawBitmap(t, x, y);
                var name = item.Path;
                canvas.DrawText(Shorten(name), x, y + t.Height + 13, SKTextAlign.Left, font, text);
                canvas.DrawText(item.Width + "x" + item.Height, x, y + t.Height + 26, SKTextAlign.Left, font, text);
            }
            canvas.Flush();
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        PngWriter.Write(file, bitmap);
    }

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

    private static List<(int X, int Y)> Layout(IReadOnlyList<ContactItem> items, out int height)
    {
        var result = new List<(int, int)>();
        int x = Pad, y = Pad, row = 0;
        foreach (var item in items)
        {
            var w = Math.Max(item.Thumbnail.Width, 236);
            if (x + w > Width - Pad)
            {
                x = Pad;
                y += row + Label + Pad;
                row = 0;
            }
            result.Add((x, y));
            x += w + Pad;
            row = Math.Max(row, item.Thumbnail.Height);
        }
        height = y + row + Label + Pad;
        return result;
    }
}
