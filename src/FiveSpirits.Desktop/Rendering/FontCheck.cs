using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace FiveSpirits.Desktop;

/// <summary>
/// Tells a sound bundled font from a damaged one before the rasteriser sees it: the rasteriser
/// trusts its input, and random bytes or a cut-short file crash the process inside it. The file
/// must match the manifest written when the font was built (size, table directory with each
/// table's checksum), every table's data must add up to its checksum and the whole file to the
/// font format's own check value, and the table directory must hold together on its own. (The
/// format's checksums, not a cryptographic hash: that would load the system's crypto library,
/// 5 MiB of memory, for one look at one file.)
/// </summary>
internal static class FontCheck
{
    public const string ManifestSuffix = ".manifest.json";

    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>What the 32-bit sum of a sound font file comes to (its head table's checkSumAdjustment makes it so).</summary>
    private const uint WholeFontSum = 0xB1B0AFBA;

    /// <summary>Why the font cannot be used, in words for the player, or null when it is sound.</summary>
    public static string? Problem(string fontPath, byte[] bytes)
    {
        var manifest = ReadManifest(fontPath + ManifestSuffix, out var manifestProblem);
        if (manifest is null) return manifestProblem;
        if (bytes.Length != manifest.Size) return $"大小为 {bytes.Length} 字节, 应为 {manifest.Size} 字节";
        if (Sum(bytes) != WholeFontSum) return "校验和与清单不符";
        var problem = DirectoryProblem(bytes, manifest.Tables);
        if (problem is not null) return problem;
        foreach (var table in manifest.Tables)
        {
            var data = bytes.AsSpan((int)table.Offset, (int)table.Length);
            // The head table's sum is taken with its checkSumAdjustment (bytes 8-11) as zero.
            var sum = table.Tag == "head" && data.Length >= 12 ? Sum(data) - BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : Sum(data);
            if (sum != table.Checksum) return $"表 \"{table.Tag}\" 的校验和与清单不符";
        }
        return null;
    }

    /// <summary>The sfnt checksum: the bytes as big-endian 32-bit words (the last one padded with zeros), added up.</summary>
    internal static uint Sum(ReadOnlySpan<byte> bytes)
    {
        uint sum = 0;
        var whole = bytes.Length & ~3;
        foreach (var word in MemoryMarshal.Cast<byte, uint>(bytes[..whole]))
            sum += BitConverter.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(word) : word;
        for (var i = whole; i < bytes.Length; i++) sum += (uint)bytes[i] << (24 - 8 * (i - whole));
        return sum;
    }

    /// <summary>The sfnt table directory: a known version, and every table inside the file as the manifest lists it.</summary>
    internal static string? DirectoryProblem(byte[] bytes, IReadOnlyList<FontTable> expected)
    {
        if (bytes.Length < 12) return "表目录损坏: 文件太短";
        var version = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) return "表目录损坏: 不是 TrueType 或 OpenType 字体";
        int count = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        if (count == 0 || 12 + 16 * count > bytes.Length) return $"表目录损坏: {count} 个表放不进文件";
        var tables = new List<FontTable>(count);
        for (var i = 0; i < count; i++)
        {
            var entry = bytes.AsSpan(12 + 16 * i, 16);
            var table = new FontTable(System.Text.Encoding.Latin1.GetString(entry[..4]), BinaryPrimitives.ReadUInt32BigEndian(entry[4..]),
                BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
            if ((ulong)table.Offset + table.Length > (ulong)bytes.Length) return $"表目录损坏: 表 \"{table.Tag}\" 超出文件末尾";
            tables.Add(table);
        }
        var missing = RequiredTables.FirstOrDefault(tag => !tables.Exists(t => t.Tag == tag));
        if (missing is not null) return $"表目录损坏: 缺少表 \"{missing}\"";
        if (!tables.Exists(t => t.Tag is "CFF " or "glyf")) return "表目录损坏: 没有字形表";
        return tables.SequenceEqual(expected) ? null : "表目录与清单不符";
    }

    private static FontManifest? ReadManifest(string path, out string? problem)
    {
        problem = null;
        try
        {
            var manifest = Parse(File.ReadAllBytes(path));
            if (manifest is { Size: > 0, Tables.Count: > 0 }) return manifest;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            problem = $"清单 {Path.GetFileName(path)} 缺失或无法读取";
            return null;
        }
        problem = $"清单 {Path.GetFileName(path)} 内容不全";
        return null;
    }

    // Read by hand: the serialiser would build its reader by reflection while the window opens.
    // As with the serialiser, a missing member reads as empty and a mistyped one fails the read.
    private static FontManifest Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var tables = new List<FontTable>();
        if (Member(root, "tables", JsonValueKind.Array) is { } entries)
            foreach (var entry in entries.EnumerateArray())
                tables.Add(new FontTable(Member(entry, "tag", JsonValueKind.String)?.GetString() ?? "", Number(entry, "checksum"),
                    Number(entry, "offset"), Number(entry, "length")));
        return new FontManifest(Member(root, "size", JsonValueKind.Number)?.GetInt64() ?? 0, tables);
    }

    private static uint Number(JsonElement entry, string name) => Member(entry, name, JsonValueKind.Number)?.GetUInt32() ?? 0;

    /// <exception cref="JsonException">The member is there but not of that kind.</exception>
    private static JsonElement? Member(JsonElement element, string name, JsonValueKind kind)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new JsonException("an object was expected");
        // Names match in any case, as the serialiser's case-insensitive reading did.
        foreach (var property in element.EnumerateObject())
        {
            if (!string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase)) continue;
            if (property.Value.ValueKind == JsonValueKind.Null) return null;
            return property.Value.ValueKind == kind ? property.Value : throw new JsonException(name + " is not of the expected kind");
        }
        return null;
    }

    private sealed record FontManifest(long Size, List<FontTable> Tables);
}
