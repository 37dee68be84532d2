/*
 * Computes an emblem pixel by pixel in polar coordinates and writes it as an RGBA PNG, returning
 * the path.
 */
namespace FiveSpirits.Desktop;

/// <summary>A five-petal emblem drawn into a PNG, so the placeholder has a real picture file to load.</summary>
internal static class SpiritPicture
{
    public const int Size = 160;

    private static readonly (byte R, byte G, byte B)[] Petals =
        [(232, 196, 74), (74, 168, 92), (70, 130, 220), (222, 84, 64), (168, 112, 64)];

    public static string Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "placeholder-spirit.png");
        var rgba = new byte[Size * Size * 4];
        // Samples pixel centres measured from the middle, with y pointing up: pixel (0, 0) is
        // shaded at (-79.5, 79.5).
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
            Shade(rgba.AsSpan((y * Size + x) * 4, 4), x + 0.5f - Size / 2f, Size / 2f - y - 0.5f);
        PngFile.Write(path, Size, Size, rgba);
        return path;
    }

    private static void Shade(Span<byte> px, float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y) / (Size / 2f);
        var angle = MathF.Atan2(x, y); // 0 at the top, clockwise
        // Adds half a sector so petals centre on their peaks; the last % 5 wraps: -30° gives 366 /
        // 72, so 5, then 0.
        var sector = (int)MathF.Floor(((angle + MathF.Tau) % MathF.Tau + MathF.PI / 5) / (MathF.Tau / 5)) % 5;
        var petal = 0.62f + 0.3f * MathF.Cos(5 * angle);
        var (cr, cg, cb) = r < 0.3f ? ((byte)250, (byte)244, (byte)226) : Petals[sector];
        var edge = r < 0.3f ? 0.3f - r : petal - r;
        var alpha = Math.Clamp(edge * Size / 4f, 0f, 1f); // two pixels of anti-aliasing
        px[0] = cr;
        px[1] = cg;
        px[2] = cb;
        px[3] = (byte)(alpha * 255);
        // The petal radius never falls below 0.32, so an opaque disc avoids a faded ring at 0.3.
        if (r < 0.3f) px[3] = 255;
    }
}
