using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>A picture as the contact sheet shows it: at its size, big ones scaled down.</summary>
internal sealed record ContactItem(string Path, string Group, SKBitmap Thumbnail, int Width, int Height)
{
    private const int MaxSide = 300;

    public static SKBitmap Thumb(SKBitmap source)
    {
        var scale = Math.Min(1f, MaxSide / (float)Math.Max(source.Width, source.Height));
        var w = Math.Max(1, (int)(source.Width * scale));
        var h = Math.Max(1, (int)(source.Height * scale));
        return source.Resize(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKCubicResampler.Mitchell));
    }
}
