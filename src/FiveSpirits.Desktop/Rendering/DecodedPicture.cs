using StbImageSharp;

namespace FiveSpirits.Desktop;

/// <summary>
/// A picture file's pixels, RGBA premultiplied, ready to go into an atlas page. Needs no
/// graphics device. The decoder's own buffer is premultiplied in place: a large picture is held
/// once, not twice, until it is uploaded.
/// </summary>
internal sealed record DecodedPicture(int Width, int Height, byte[] Pixels)
{
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidOperationException">The file is not a picture the decoder knows.</exception>
    public static DecodedPicture Decode(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var data = image.Data;
        for (var i = 0; i < data.Length; i += 4)
        {
            // Premultiplied: the batch blends premultiplied colour.
            var a = data[i + 3];
            if (a == 255) continue;
            data[i] = (byte)(data[i] * a / 255);
            data[i + 1] = (byte)(data[i + 1] * a / 255);
            data[i + 2] = (byte)(data[i + 2] * a / 255);
        }
        return new DecodedPicture(image.Width, image.Height, data);
    }
}
