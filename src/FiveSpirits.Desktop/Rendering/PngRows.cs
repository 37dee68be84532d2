using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FiveSpirits.Desktop;

/// <summary>
/// Reads an 8-bit RGBA, non-interlaced PNG (every picture the game ships) a few rows at a time,
/// premultiplied, so a large picture goes to the GPU in bands and is never held whole in memory.
/// Other kinds of PNG are left to <see cref="DecodedPicture"/>'s general decoder.
/// </summary>
internal sealed class PngRows : IPixelRows
{
    private const int BytesPerPixel = 4;

    private readonly ZLibStream _inflate;
    private byte[] _previous;
    private byte[] _current;
    private int _rowsRead;

    private PngRows(Stream file, int width, int height)
    {
        Width = width;
        Height = height;
        _inflate = new ZLibStream(new IdatStream(file), CompressionMode.Decompress);
        // Each row read whole with its filter byte in front; the row above the first is all zeros.
        _previous = new byte[1 + width * BytesPerPixel];
        _current = new byte[1 + width * BytesPerPixel];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The file ready to read from its first row, or null when it is not a PNG this reader takes
    /// (another colour type or depth, interlaced, or no PNG at all: the general decoder says why).
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static PngRows? TryOpen(string path)
    {
        var file = File.OpenRead(path);
        try
        {
            Span<byte> head = stackalloc byte[33]; // signature, then the IHDR chunk with its CRC
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return Refuse(file);
            if (!head[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]) ||
                !head[12..16].SequenceEqual("IHDR"u8) || BinaryPrimitives.ReadInt32BigEndian(head[8..]) != 13)
                return Refuse(file);
            var width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            var height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            // depth 8, colour type 6 (RGBA), deflate, adaptive filters, no interlace
            if (width is <= 0 or > 16384 || height is <= 0 or > 16384 || head[24] != 8 || head[25] != 6 || head[26] != 0 || head[27] != 0 || head[28] != 0)
                return Refuse(file);
            return new PngRows(file, width, height);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static PngRows? Refuse(Stream file)
    {
        file.Dispose();
        return null;
    }

    /// <summary>The next row, premultiplied, into <paramref name="destination"/> (<see cref="Width"/> x 4 bytes).</summary>
    /// <exception cref="InvalidDataException">The picture data is damaged or cut short.</exception>
    public void ReadRow(Span<byte> destination)
    {
        if (_rowsRead == Height) throw new InvalidOperationException("all " + Height + " rows are read");
        try
        {
            _inflate.ReadExactly(_current);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("cut short at row " + _rowsRead);
        }
        Unfilter(_current[0], _current.AsSpan(1), _previous.AsSpan(1));
        Premultiply(_current.AsSpan(1), destination);
        (_previous, _current) = (_current, _previous);
        _rowsRead++;
    }

    // The large pictures decode while the window opens and the first frame waits for its own, so
    // these loops run without bounds checks (every index stays inside the row, which is a whole
    // number of pixels) and the common filters a vector at a time where the bytes do not depend
    // on each other.
    private static void Unfilter(int filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        const int bpp = BytesPerPixel;
        ref var r = ref MemoryMarshal.GetReference(row);
        ref var u = ref MemoryMarshal.GetReference(above);
        var n = row.Length;
        switch (filter)
        {
            case 0:
                break;
            case 1: // Sub
                for (var i = bpp; i < n; i++) Unsafe.Add(ref r, i) += Unsafe.Add(ref r, i - bpp);
                break;
            case 2: // Up
            {
                var i = 0;
                for (; i <= n - Vector<byte>.Count; i += Vector<byte>.Count)
                    (Vector.LoadUnsafe(ref r, (nuint)i) + Vector.LoadUnsafe(ref u, (nuint)i)).StoreUnsafe(ref r, (nuint)i);
                for (; i < n; i++) Unsafe.Add(ref r, i) += Unsafe.Add(ref u, i);
                break;
            }
            case 3: // Average
                for (var i = 0; i < bpp; i++) Unsafe.Add(ref r, i) += (byte)(Unsafe.Add(ref u, i) >> 1);
                for (var i = bpp; i < n; i++) Unsafe.Add(ref r, i) += (byte)((Unsafe.Add(ref r, i - bpp) + Unsafe.Add(ref u, i)) >> 1);
                break;
            case 4: // Paeth
                // The first pixel has nothing on its left: a and c are 0, and the predictor is b.
                for (var i = 0; i < bpp; i++) Unsafe.Add(ref r, i) += Unsafe.Add(ref u, i);
                for (var i = bpp; i < n; i++)
                {
                    int a = Unsafe.Add(ref r, i - bpp), b = Unsafe.Add(ref u, i), c = Unsafe.Add(ref u, i - bpp);
                    int pa = Math.Abs(b - c), pb = Math.Abs(a - c), pc = Math.Abs(a + b - c - c);
                    Unsafe.Add(ref r, i) += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                break;
            default:
                throw new InvalidDataException("unknown row filter " + filter);
        }
    }

    /// <summary>RGBA to premultiplied RGBA: the batch blends premultiplied colour.</summary>
    internal static void Premultiply(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        if (destination.Length < source.Length) throw new ArgumentException("the destination is shorter than the source", nameof(destination));
        var pixels = MemoryMarshal.Cast<byte, uint>(source);
        var i = 0;
        // Runs of opaque pixels (most of a background) are copied as they are.
        while (i < pixels.Length)
        {
            var opaque = OpaqueRun(pixels, i);
            if (opaque > 0)
            {
                source.Slice(i * 4, opaque * 4).CopyTo(destination[(i * 4)..]);
                i += opaque;
                continue;
            }
            var at = i * 4;
            var alpha = source[at + 3];
            destination[at] = (byte)(source[at] * alpha / 255);
            destination[at + 1] = (byte)(source[at + 1] * alpha / 255);
            destination[at + 2] = (byte)(source[at + 2] * alpha / 255);
            destination[at + 3] = alpha;
            i++;
        }
    }

    /// <summary>How many pixels from <paramref name="start"/> on have alpha 255 (bytes in file order: R, G, B, A).</summary>
    private static int OpaqueRun(ReadOnlySpan<uint> pixels, int start)
    {
        var alphaMask = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        var i = start;
        var mask = new Vector<uint>(alphaMask);
        for (; i <= pixels.Length - Vector<uint>.Count; i += Vector<uint>.Count)
            if (!Vector.EqualsAll(Vector.LoadUnsafe(ref MemoryMarshal.GetReference(pixels), (nuint)i) & mask, mask)) break;
        while (i < pixels.Length && (pixels[i] & alphaMask) == alphaMask) i++;
        return i - start;
    }

    public void Dispose() => _inflate.Dispose();

    /// <summary>The zlib stream of a PNG: the payloads of its IDAT chunks one after another.</summary>
    private sealed class IdatStream(Stream file) : Stream
    {
        private int _left; // bytes of the current IDAT chunk not yet read
        private bool _inChunk;
        private bool _ended;

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_left == 0)
            {
                if (_ended || !NextIdat()) return 0;
            }
            var n = file.Read(buffer[..Math.Min(buffer.Length, _left)]);
            if (n == 0) throw new InvalidDataException("cut short inside the picture data");
            _left -= n;
            return n;
        }

        private bool NextIdat()
        {
            Span<byte> header = stackalloc byte[8];
            if (_inChunk) file.Seek(4, SeekOrigin.Current); // the CRC of the IDAT chunk just read
            _inChunk = false;
            while (true)
            {
                if (file.ReadAtLeast(header, 8, throwOnEndOfStream: false) < 8) throw new InvalidDataException("cut short before the end of the picture data");
                var length = BinaryPrimitives.ReadInt32BigEndian(header);
                if (length < 0) throw new InvalidDataException("bad chunk length");
                if (header[4..].SequenceEqual("IDAT"u8))
                {
                    _inChunk = true;
                    _left = length;
                    return true;
                }
                if (header[4..].SequenceEqual("IEND"u8))
                {
                    _ended = true;
                    return false;
                }
                file.Seek(length + 4, SeekOrigin.Current); // another chunk and its CRC
            }
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        protected override void Dispose(bool disposing)
        {
            if (disposing) file.Dispose();
            base.Dispose(disposing);
        }
    }
}
