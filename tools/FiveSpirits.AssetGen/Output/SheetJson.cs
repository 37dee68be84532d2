/*
 * Writes the pixel scale, the optional clip settings and the slice rectangles of one picture.
 * AssetSink calls it for sheets and clips, and for single pictures with a pixel scale, which pass
 * one slice covering the whole bitmap.
 */
using System.Text.Json;

namespace FiveSpirits.AssetGen;

/// <summary>The slice JSON beside a sheet or clip, in the one format the resource store reads.</summary>
internal static class SheetJson
{
    public static void Write(string file, float pixelsPerUnit, IReadOnlyList<SheetSlice> slices, float? frameRate, bool? loop)
    {
        using var stream = File.Create(file);
        // Disposed before the stream, which flushes the pending JSON into it.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("pixelsPerUnit", pixelsPerUnit);
        // Null leaves the property out altogether, so a still sheet has no frameRate.
        if (frameRate is { } rate) json.WriteNumber("frameRate", rate);
        if (loop is { } l) json.WriteBoolean("loop", l);
        json.WriteStartArray("slices");
        foreach (var s in slices)
        {
            json.WriteStartObject();
            json.WriteString("name", s.Name);
            json.WriteNumber("x", s.X);
            json.WriteNumber("y", s.Y);
            json.WriteNumber("w", s.W);
            json.WriteNumber("h", s.H);
            json.WriteNumber("pivotX", s.PivotX);
            json.WriteNumber("pivotY", s.PivotY);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
