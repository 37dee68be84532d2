using System.Text;

namespace FiveSpirits.Engine;

/// <summary>Reads a WAV file's format and length from its RIFF chunks, skipping the samples themselves.</summary>
public static class WavHeader
{
    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;

    public static (int SampleRate, int Channels, float Length) Read(string file)
    {
        var layout = ReadLayout(file);
        return (layout.SampleRate, layout.Channels, layout.Length);
    }

    /// <summary>The format and where the samples lie, for a player that reads them as it plays.</summary>
    /// <exception cref="ResourceException">The file is not a 8- or 16-bit PCM WAV file.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static WavLayout ReadLayout(string file)
    {
        using var stream = File.OpenRead(file);
        using var reader = new BinaryReader(stream, Encoding.ASCII);
        if (stream.Length < 12 || Tag(reader) != "RIFF") throw Broken(file, "not a RIFF file");
        reader.ReadUInt32();
        if (Tag(reader) != "WAVE") throw Broken(file, "not a WAVE file");

        (ushort Format, int Channels, int Rate, int Bits, int BlockAlign)? format = null;
        while (stream.Length - stream.Position >= 8)
        {
            var id = Tag(reader);
            long size = reader.ReadUInt32();
            var start = stream.Position;
            if (id == "fmt ")
            {
                format = ReadFormat(reader, size, file);
            }
            else if (id == "data")
            {
                if (format is not { } f) throw Broken(file, "data chunk before the fmt chunk");
                // Writers that stream often leave the size unset; trust the bytes that are there.
                var bytes = Math.Min(size, stream.Length - start);
                return new WavLayout(f.Rate, f.Channels, f.Bits, f.BlockAlign, start, bytes / f.BlockAlign * f.BlockAlign);
            }
            stream.Position = start + size + (size & 1);
        }
        throw Broken(file, format is null ? "no fmt chunk" : "no data chunk");
    }

    private static (ushort, int, int, int, int) ReadFormat(BinaryReader reader, long size, string file)
    {
        if (size < 16) throw Broken(file, "fmt chunk too short");
        var format = reader.ReadUInt16();
        int channels = reader.ReadUInt16();
        var rate = reader.ReadInt32();
        reader.ReadInt32(); // byte rate, derived
        int blockAlign = reader.ReadUInt16();
        int bits = reader.ReadUInt16();
        if (format == ExtensibleFormat && size >= 26)
        {
            reader.ReadUInt16(); // extension size
            reader.ReadUInt16(); // valid bits
            reader.ReadUInt32(); // channel mask
            format = reader.ReadUInt16(); // first two bytes of the sub-format GUID
        }
        if (format != PcmFormat) throw Broken(file, "format " + format + " is not PCM");
        if (bits != 16 && bits != 8) throw Broken(file, bits + "-bit samples (16-bit PCM expected)");
        if (channels <= 0 || rate <= 0) throw Broken(file, channels + " channels at " + rate + " Hz");
        if (blockAlign <= 0) blockAlign = channels * bits / 8;
        return (format, channels, rate, bits, blockAlign);
    }

    private static string Tag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));

    private static ResourceException Broken(string file, string why) => new("Broken sound \"" + file + "\": " + why);
}
