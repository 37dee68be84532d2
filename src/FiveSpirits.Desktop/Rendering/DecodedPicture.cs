using StbImageSharp;
using XColor = Microsoft.Xna.Framework.Color;

namespace FiveSpirits.Desktop;

/// <summary>A picture file's pixels, premultiplied, ready to go into an atlas page. Needs no graphics device.</summary>
internal sealed record DecodedPicture(int Width, int Height, XColor[] Pixels)
{
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidOperationException">The file is not a picture the decoder knows.</exception>
    public static DecodedPicture Decode(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var data = image.Data;
        var pixels = new XColor[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Premultiplied: the batch blends premultiplied colour.
            var a = data[i * 4 + 3];
            pixels[i] = new XColor((byte)(data[i * 4] * a / 255), (byte)(data[i * 4 + 1] * a / 255), (byte)(data[i * 4 + 2] * a / 255), a);
        }
        return new DecodedPicture(image.Width, image.Height, pixels);
    }
}
