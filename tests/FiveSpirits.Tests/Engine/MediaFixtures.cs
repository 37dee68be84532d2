using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace FiveSpirits.Tests.Engine;

/// <summary>A temp resource folder the media tests write small PNG, WAV and JSON files into.</summary>
internal sealed class MediaFixtures : IDisposable
{
    public MediaFixtures()
    {
        Root = Path.Combine(Path.GetTempPath(), "fivespirits-media-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string File(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public void Write(string relative, byte[] bytes)
    {
        var file = File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        System.IO.File.WriteAllBytes(file, bytes);
    }

    public void WriteText(string relative, string text) => Write(relative, Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A valid grey RGBA PNG of the given size.</summary>
    public static byte[] Png(int width, int height)
    {
        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        Chunk(output, "IHDR", header);

        var raw = new byte[height * (1 + width * 4)];
        for (var i = 0; i < raw.Length; i++) raw[i] = i % (1 + width * 4) == 0 ? (byte)0 : (byte)0x80;
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        Chunk(output, "IDAT", packed.ToArray());
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// A PCM WAV of silence (16-bit unless told), with an extra chunk before the samples as real writers
    /// add. <paramref name="format"/> other than 1 or <paramref name="extensible"/> (the format then in the
    /// sub-format), other <paramref name="bits"/>, and the samples before the format make broken files.
    /// </summary>
    public static byte[] Wav(int sampleRate, int channels, int frames, uint? declaredDataSize = null,
        ushort format = 1, ushort bits = 16, bool extensible = false, bool dataBeforeFormat = false)
    {
        var bytesPerFrame = channels * Math.Max(1, bits / 8);
        var data = frames * bytesPerFrame;
        using var output = new MemoryStream();
        using var w = new BinaryWriter(output);
        w.Write("RIFF"u8);
        w.Write(0u); // patched below
        w.Write("WAVE"u8);
        void Samples()
        {
            w.Write("data"u8);
            w.Write(declaredDataSize ?? (uint)data);
            w.Write(new byte[data]);
        }
        if (dataBeforeFormat) Samples();
        w.Write("fmt "u8);
        w.Write(extensible ? 40 : 16);
        w.Write(extensible ? (ushort)0xFFFE : format);
        w.Write((ushort)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * bytesPerFrame);
        w.Write((ushort)bytesPerFrame);
        w.Write(bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write(bits);
            w.Write(0u); // channel mask
            w.Write(format);
            w.Write(new byte[14]); // the rest of the sub-format GUID
        }
        w.Write("LIST"u8);
        w.Write(3); // odd size: padded to 4
        w.Write(new byte[4]);
        if (!dataBeforeFormat) Samples();
        w.Flush();
        var bytes = output.ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
        return bytes;
    }

    /// <summary>A sheet JSON with square slices laid out left to right, optionally with clip keys.</summary>
    public static string SheetJson(int count, int size, float? frameRate = null, bool? loop = null)
    {
        var slices = string.Join(",", Enumerable.Range(0, count).Select(i =>
            $"{{\"name\":\"{i}\",\"x\":{i * size},\"y\":0,\"w\":{size},\"h\":{size},\"pivotX\":0.5,\"pivotY\":0.25}}"));
        var clip = frameRate is null ? "" : $",\"frameRate\":{frameRate.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)},\"loop\":{(loop == true ? "true" : "false")}";
        return "{\"pixelsPerUnit\":64,\"slices\":[" + slices + "]" + clip + "}";
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(length, Crc32(typed));
        output.Write(length);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
