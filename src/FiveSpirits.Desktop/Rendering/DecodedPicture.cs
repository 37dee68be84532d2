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
    /// <exception cref="InvalidOperationException">The file is not a picture the decoder knows; the message says why, as text.</exception>
    public static DecodedPicture Decode(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            throw new InvalidOperationException(Reason(e.Message, bytes.Length), e);
        }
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

    /// <summary>
    /// The decoder's reason as printable text: for a cut-short file it hands back a buffer of NUL
    /// characters, which would land in the log as a run of zero bytes.
    /// </summary>
    internal static string Reason(string decoderMessage, int fileLength)
    {
        if (fileLength == 0) return "the file is empty";
        var text = new string(decoderMessage.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return text.Length > 0 ? text : "damaged or cut-short picture data (" + fileLength + " bytes)";
    }
}
