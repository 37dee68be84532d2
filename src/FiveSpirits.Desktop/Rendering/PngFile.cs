/*
 * Turns a pixel array into a PNG of three chunks in fixed order: header, one IDAT with all rows,
 * and an empty end chunk. Write has Compress build the whole zlib stream in memory, since Chunk
 * must put the length before the data, and Chunk closes each with a checksum from the shared
 * CrcTable.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace FiveSpirits.Desktop;

/// <summary>Writes RGBA pixels as a PNG, for pictures the host makes itself (no graphics device needed).</summary>
internal static class PngFile
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Expects width * height * 4 bytes in rgba, top row first without padding; a file already at
    /// the path is overwritten.
    /// </summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero: deflate, adaptive filtering, no interlace.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(width, height, rgba));
        Chunk(file, "IEND", []);
    }

    private static byte[] Compress(int width, int height, byte[] rgba)
    {
        using var buffer = new MemoryStream();
        using (var z = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                z.WriteByte(0); // no row filter
                z.Write(rgba, y * width * 4, width * 4);
            }
        }
        // Read only after the zlib stream is disposed, which writes its last block and checksum.
        return buffer.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The CRC covers type and data but not the length; it is inverted once, after both.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF);
        file.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // For example, 128 shifts down to 1 in seven steps, and the eighth gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
