using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>PNG out with the strongest compression; libpng writes no time stamp, so the bytes are stable.</summary>
internal static class PngWriter
{
    public static void Write(string file, SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed for " + file);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
