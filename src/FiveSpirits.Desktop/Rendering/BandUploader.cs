using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Desktop;

/// <summary>
/// Copies a picture's rows into a texture a band at a time through one small buffer, so a large
/// picture is never held whole in managed memory; can stop between bands and go on later.
/// </summary>
internal sealed class BandUploader
{
    private const int BandBytes = 256 * 1024;

    // Managed on purpose: in native memory it raised the battle's peak resident memory by 5-7 MiB.
    private byte[] _band = new byte[BandBytes];

    /// <summary>
    /// The rows from band row <paramref name="top"/> on into <paramref name="target"/> at (x, y);
    /// framed: with a clear one-pixel border (the band rows count the border). Stops after the band
    /// that passes <paramref name="until"/> (a <see cref="Stopwatch"/> timestamp), with
    /// <paramref name="top"/> where to go on; true once every row is in.
    /// </summary>
    public bool Upload(IPixelRows rows, Texture2D target, int x, int y, bool framed, ref int top, long until = long.MaxValue)
    {
        // A picture decoded whole goes in at once, straight from where it lies (a large one's band copy cost its frame a millisecond).
        if (!framed && top == 0 && rows is DecodedPicture decoded && TextureWrites.TryWrite(target, new XRectangle(x, y, rows.Width, rows.Height), decoded.Pixels))
        {
            top = rows.Height;
            return true;
        }
        var border = framed ? 1 : 0;
        var (w, h) = (rows.Width + 2 * border, rows.Height + 2 * border);
        var stride = w * 4;
        if (_band.Length < stride) _band = new byte[stride];
        var bandRows = _band.Length / stride;
        while (top < h)
        {
            var count = Math.Min(bandRows, h - top);
            var band = _band.AsSpan(0, count * stride);
            if (framed) band.Clear();
            for (var r = 0; r < count; r++)
            {
                var row = top + r - border;
                if (row >= 0 && row < rows.Height) rows.ReadRow(band.Slice(r * stride + border * 4, rows.Width * 4));
            }
            TextureWrites.Write(target, new XRectangle(x, y + top, w, count), _band);
            top += count;
            if (top < h && Stopwatch.GetTimestamp() > until) return false;
        }
        return true;
    }
}
