using System.Globalization;
using System.Text.Json;

namespace FiveSpirits.Game;

/// <summary>
/// One object of a table (a row, or an entry nested in a row). Each reader names the JSON type it
/// needs; a missing key or a wrong type throws with the file, the top-level row and the key path.
/// </summary>
public sealed class TableRow
{
    private readonly string _path;
    private readonly JsonElement _element;

    internal TableRow(string file, int row, string path, JsonElement element)
    {
        File = file;
        Row = row;
        _path = path;
        _element = element;
    }

    public string File { get; }

    public int Row { get; }

    public bool Has(string key) => _element.TryGetProperty(key, out _);

    /// <summary>Present and not JSON null.</summary>
    public bool HasValue(string key) => _element.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null;

    /// <summary>A JSON integer that fits 32 bits.</summary>
    public int Int(string key)
    {
        var value = Get(key);
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)) return number;
        throw Fail(key, "应为整数, 实际为 " + Show(value));
    }

    /// <summary>An optional JSON integer: absent or null gives the fallback.</summary>
    public int OptionalInt(string key, int fallback = 0) => HasValue(key) ? Int(key) : fallback;

    /// <summary>The value's text parsed as a decimal integer: 12 and "12" alike, 12.5 fails.</summary>
    public int IntFromText(string key)
    {
        var text = Text(key);
        if (TryParseInt(text, out var number)) return number;
        throw Fail(key, "应为整数, 实际为 \"" + text + "\"");
    }

    /// <summary>The value's text parsed as an integer, 0 when it is not one.</summary>
    public int LenientInt(string key) => TryParseInt(Text(key), out var number) ? number : 0;

    /// <summary>A JSON string.</summary>
    public string String(string key)
    {
        var value = Get(key);
        if (value.ValueKind == JsonValueKind.String) return value.GetString()!;
        throw Fail(key, "应为字符串, 实际为 " + Show(value));
    }

    /// <summary>Any value taken as its text (null as the empty text).</summary>
    public string Text(string key)
    {
        var value = Get(key);
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Null => "",
            _ => value.GetRawText(),
        };
    }

    /// <summary>A JSON boolean.</summary>
    public bool Bool(string key)
    {
        var value = Get(key);
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        throw Fail(key, "应为布尔值, 实际为 " + Show(value));
    }

    /// <summary>A key that must be present; only JSON true is true, any other value is false.</summary>
    public bool IsTrue(string key) => Get(key).ValueKind == JsonValueKind.True;

    /// <summary>A JSON string holding the exact name of a value of the enumeration.</summary>
    public T Enum<T>(string key, bool allowNumberText = false) where T : struct, System.Enum
    {
        var text = String(key);
        if (EnumValues.TryParseName<T>(text, out var value)) return value;
        if (allowNumberText && TryParseInt(text, out var number) && EnumValues.TryFromNumber<T>(number, out value))
            return value;
        throw Fail(key, $"\"{text}\" 不是 {typeof(T).Name} 的值");
    }

    /// <summary>An optional enumeration name: absent or null gives the fallback.</summary>
    public T OptionalEnum<T>(string key, T fallback) where T : struct, System.Enum =>
        HasValue(key) ? Enum<T>(key) : fallback;

    /// <summary>A JSON array of objects, as rows that keep this row's index for errors.</summary>
    public List<TableRow> Objects(string key)
    {
        var value = Get(key);
        if (value.ValueKind != JsonValueKind.Array) throw Fail(key, "应为数组, 实际为 " + Show(value));
        var list = new List<TableRow>();
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            var path = $"{PathOf(key)}[{i}]";
            if (item.ValueKind != JsonValueKind.Object)
                throw new TableFormatException(File, Row, path, "应为对象, 实际为 " + Show(item));
            list.Add(new TableRow(File, Row, path, item));
            i++;
        }

        return list;
    }

    /// <summary>An error about this row's key, for checks the readers make themselves.</summary>
    public TableFormatException Fail(string key, string problem) => new(File, Row, PathOf(key), problem);

    internal static bool TryParseInt(string text, out int number) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out number);

    private JsonElement Get(string key)
    {
        if (_element.TryGetProperty(key, out var value)) return value;
        throw Fail(key, "缺少此键");
    }

    private string PathOf(string key) => _path.Length == 0 ? key : _path + "." + key;

    private static string Show(JsonElement value)
    {
        var raw = value.GetRawText();
        return raw.Length > 40 ? raw[..40] + "…" : raw;
    }
}
