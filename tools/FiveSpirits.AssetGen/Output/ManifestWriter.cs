/*
 * Writes one JSON object per generated resource, leaving out fields that carry no information for
 * it. Entries are sorted by path first, so the order in which the art was generated does not
 * affect the file.
 */
using System.Text.Json;

namespace FiveSpirits.AssetGen;

/// <summary>assets/Resources/manifest.json: every generated path, so tests and screen builders can find them.</summary>
internal static class ManifestWriter
{
    public static void Write(string file, IEnumerable<ManifestEntry> entries)
    {
        using var stream = File.Create(file);
        // Declared after the stream so it is disposed first, which flushes the buffered JSON while
        // the stream is still open.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        json.WriteStartObject();
        json.WriteString("generator", "tools/FiveSpirits.AssetGen");
        json.WriteStartArray("resources");
        // Ordinal comparison keeps the order independent of the machine's culture.
        foreach (var e in entries.OrderBy(e => e.Path, StringComparer.Ordinal))
        {
            json.WriteStartObject();
            json.WriteString("path", e.Path);
            json.WriteString("kind", e.Kind);
            json.WriteString("group", e.Group);
            // Sounds are recorded with width 0, so they get no size.
            if (e.Width > 0)
            {
                json.WriteNumber("width", e.Width);
                json.WriteNumber("height", e.Height);
            }
            // A single frame is implied when the field is absent.
            if (e.Frames > 1) json.WriteNumber("frames", e.Frames);
            if (e.Seconds > 0) json.WriteNumber("seconds", e.Seconds);
            json.WriteStartArray("files");
            foreach (var f in e.Files) json.WriteStringValue(f);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
