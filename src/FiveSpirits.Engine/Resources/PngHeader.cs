/*
 * Reads only the first 24 bytes of a file and takes the width and height from them once the PNG
 * signature and the IHDR tag match; other content ends in a ResourceException, while file access
 * errors pass through to the caller.
 */
using System.Buffers.Binary;

namespace FiveSpirits.Engine;

/// <summary>Reads a PNG's pixel size from its header without decoding the picture (the host decodes).</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(string file)
    {
        // 8 signature bytes, 4 of chunk length, 4 of chunk type, then 4 each for width and height.
        Span<byte> head = stackalloc byte[24];
        int read;
        using (var stream = File.OpenRead(file)) read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);

        if (read < head.Length || !head[..8].SequenceEqual(Signature))
            throw new ResourceException("Broken picture \"" + file + "\": not a PNG file");
        if (!head.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new ResourceException("Broken picture \"" + file + "\": no IHDR header");

        // PNG stores integers big-endian; a value above int.MaxValue comes out negative and is
        // refused below.
        var width = BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4));
        if (width <= 0 || height <= 0)
            throw new ResourceException("Broken picture \"" + file + "\": size " + width + "x" + height);
        return (width, height);
    }
}
