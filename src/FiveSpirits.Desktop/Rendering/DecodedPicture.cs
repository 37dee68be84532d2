using StbImageSharp;

namespace FiveSpirits.Desktop;

/// <summary>
/// A picture file's pixels, RGBA premultiplied, decoded ahead of the atlas (needs no graphics
/// device). Held in native memory (see <see cref="PixelMemory"/>) and freed as soon as the picture
/// is uploaded: large pictures in the managed heap stayed there as garbage until the next full collection.
/// </summary>
internal sealed unsafe class DecodedPicture : IPixelRows
{
    private byte* _pixels;
    private int _nextRow;

    private DecodedPicture(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = PixelMemory.Alloc(Bytes);
    }

    ~DecodedPicture() => Free();

    public int Width { get; }

    public int Height { get; }

    // Never none: an empty mapping cannot be made.
    private nuint Bytes => Math.Max((nuint)Width * (nuint)Height * 4, 1);

    /// <summary>Every pixel the same premultiplied colour (the atlas's white patch).</summary>
    public static DecodedPicture Solid(int width, int height, byte value)
    {
        var picture = new DecodedPicture(width, height);
        picture.AllRows().Fill(value);
        return picture;
    }

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidOperationException">The file is not a picture the decoder knows; the message says why, as text.</exception>
    public static DecodedPicture Decode(string path)
    {
        using (var rows = OpenRows(path))
            if (rows is not null)
            {
                var picture = new DecodedPicture(rows.Width, rows.Height);
                var all = picture.AllRows();
                var stride = rows.Width * 4;
                for (var y = 0; y < rows.Height; y++) rows.ReadRow(all.Slice(y * stride, stride));
                return picture;
            }
        return DecodeAnyKind(path);
    }

    /// <summary>
    /// The file's rows as they are read, for a picture the streaming reader takes; null for other
    /// kinds of picture, which <see cref="Decode"/> handles whole.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static IPixelRows? OpenRows(string path)
    {
        var rows = PngRows.TryOpen(path);
        return rows is null ? null : new Guarded(rows, path);
    }

    /// <summary>PNGs of other colour types and depths, and the reason when a file is no picture at all.</summary>
    private static DecodedPicture DecodeAnyKind(string path)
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
        var picture = new DecodedPicture(image.Width, image.Height);
        PngRows.Premultiply(image.Data, picture.AllRows());
        return picture;
    }

    public void ReadRow(Span<byte> destination)
    {
        if (_nextRow == Height) throw new InvalidOperationException("all " + Height + " rows are read");
        var stride = Width * 4;
        AllRows().Slice(_nextRow++ * stride, stride).CopyTo(destination);
    }

    /// <summary>All its rows, top first, as they lie in memory.</summary>
    public ReadOnlySpan<byte> Pixels => AllRows();

    private Span<byte> AllRows()
    {
        ObjectDisposedException.ThrowIf(_pixels is null, this);
        return new Span<byte>(_pixels, Width * Height * 4);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_pixels is null) return;
        PixelMemory.Free(_pixels, Bytes);
        _pixels = null;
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

    /// <summary>Damaged picture data said as the general decoder says it, so every caller catches one kind of error.</summary>
    private sealed class Guarded(PngRows rows, string path) : IPixelRows
    {
        public int Width => rows.Width;

        public int Height => rows.Height;

        public void ReadRow(Span<byte> destination)
        {
            try
            {
                rows.ReadRow(destination);
            }
            catch (InvalidDataException e)
            {
                throw new InvalidOperationException(Reason("", (int)Math.Min(int.MaxValue, new FileInfo(path).Length)), e);
            }
        }

        public void Dispose() => rows.Dispose();
    }
}
