using System.Buffers;
using System.Text.Json;

namespace FiveSpirits.Engine;

/// <summary>
/// The prefs file as text: one JSON object of whole numbers, written indented. Read and written
/// with the JSON reader and writer themselves: the serializer's first use costs a start-up tens of
/// milliseconds for two dozen bytes.
/// </summary>
internal static class PrefsText
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>The values in file order (a repeated key: the last one); anything but such an object throws <see cref="JsonException"/>.</summary>
    public static Dictionary<string, int> Parse(byte[] utf8)
    {
        try
        {
            var reader = new Utf8JsonReader(utf8);
            if (!reader.Read()) throw new JsonException("the file is empty");
            if (reader.TokenType == JsonTokenType.Null) throw new JsonException("the file holds null");
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("the file holds no object");
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
                    throw new JsonException("\"" + key + "\" is not a whole number");
                values[key] = value;
            }
            if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the object does not end");
            while (reader.Read()) { } // only white space may follow; anything else throws
            return values;
        }
        catch (InvalidOperationException e)
        {
            throw new JsonException(e.Message, e); // text that is not UTF-8
        }
    }

    public static byte[] ToBytes(Dictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Indented))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values) writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
