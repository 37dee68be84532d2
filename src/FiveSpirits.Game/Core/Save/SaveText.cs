/*
 * Turns a Save record into JSON bytes and back, entirely in memory; reading and replacing files is
 * left to the callers. SaveManager writes what ToBytes returns and applies what Parse accepts,
 * while SaveFiles also calls Parse to decide whether an old file deserves to become the backup.
 * Parse goes key by key through the Try helpers, and the first failure ends it with a null record
 * and a reason. Keys come from the field names of Save, so renaming a field there makes existing
 * save files fail as missing a key.
 */
using System.Text.Json;

namespace FiveSpirits.Game;

/// <summary>
/// The save file's text: one compact object with the five keys in their fixed order, UTF-8
/// without a byte-order mark. Reading is strict about the five keys and their kinds, so a
/// damaged file is refused as a whole instead of loading half; other keys are ignored.
/// </summary>
public static class SaveText
{
    private static readonly JsonWriterOptions Compact = new() { Indented = false };

    /// <summary>
    /// The same record must give the same bytes, because SaveFiles.Write skips the disk when the
    /// file already holds them.
    /// </summary>
    public static byte[] ToBytes(Save save)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until disposed, so its block must close before the buffer
        // is read.
        using (var writer = new Utf8JsonWriter(buffer, Compact))
        {
            writer.WriteStartObject();
            writer.WriteNumber(nameof(Save.Gold), save.Gold);
            WriteInts(writer, nameof(Save.ElementIDList), save.ElementIDList);
            WriteInts(writer, nameof(Save.ElementLevelList), save.ElementLevelList);
            WriteBools(writer, nameof(Save.StageUnlockList), save.StageUnlockList);
            WriteBools(writer, nameof(Save.StageIsClearList), save.StageIsClearList);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The record in <paramref name="text"/>, or null with the reason in <paramref name="error"/>.</summary>
    public static Save? Parse(string text, out string? error)
    {
        error = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            // Looking up a property on a non-object throws InvalidOperationException, which the
            // catch below does not cover, so text such as [1] is refused here.
            if (root.ValueKind != JsonValueKind.Object) return Fail("不是一个JSON对象", out error);
            var save = new Save();
            if (!TryInt(root, nameof(Save.Gold), out save.Gold, out error)) return null;
            // The helpers fill the new record's lists in place; a later failure returns null, so a
            // half-filled record never reaches the caller.
            if (!TryInts(root, nameof(Save.ElementIDList), save.ElementIDList, out error)) return null;
            if (!TryInts(root, nameof(Save.ElementLevelList), save.ElementLevelList, out error)) return null;
            if (!TryBools(root, nameof(Save.StageUnlockList), save.StageUnlockList, out error)) return null;
            if (!TryBools(root, nameof(Save.StageIsClearList), save.StageIsClearList, out error)) return null;
            return save;
        }
        catch (JsonException e)
        {
            return Fail("JSON格式错误：" + e.Message, out error);
        }
    }

    private static void WriteInts(Utf8JsonWriter writer, string key, List<int> values)
    {
        writer.WriteStartArray(key);
        foreach (var value in values) writer.WriteNumberValue(value);
        writer.WriteEndArray();
    }

    private static void WriteBools(Utf8JsonWriter writer, string key, List<bool> values)
    {
        writer.WriteStartArray(key);
        foreach (var value in values) writer.WriteBooleanValue(value);
        writer.WriteEndArray();
    }

    private static bool TryInt(JsonElement root, string key, out int value, out string? error)
    {
        value = 0;
        if (!root.TryGetProperty(key, out var element)) return Missing(key, out error);
        // The kind is tested first because TryGetInt32 throws on a non-number. It returns false
        // for 1.5 or 3000000000, which then end as a wrong kind.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value))
        {
            error = null;
            return true;
        }
        return Wrong(key, "整数", out error);
    }

    private static bool TryInts(JsonElement root, string key, List<int> into, out string? error)
    {
        if (!TryArray(root, key, out var array, out error)) return false;
        // An empty array passes and leaves the list empty.
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out var value)) return Wrong(key, "整数数组", out error);
            into.Add(value);
        }
        return true;
    }

    private static bool TryBools(JsonElement root, string key, List<bool> into, out string? error)
    {
        if (!TryArray(root, key, out var array, out error)) return false;
        foreach (var item in array.EnumerateArray())
        {
            // JSON true and false are two separate kinds; 0, 1 or "true" in quotes refuse the
            // whole array.
            if (item.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return Wrong(key, "true/false数组", out error);
            into.Add(item.GetBoolean());
        }
        return true;
    }

    private static bool TryArray(JsonElement root, string key, out JsonElement array, out string? error)
    {
        // Key names match case-sensitively, so "gold" does not stand in for "Gold".
        if (!root.TryGetProperty(key, out array)) return Missing(key, out error);
        if (array.ValueKind != JsonValueKind.Array) return Wrong(key, "数组", out error);
        error = null;
        return true;
    }

    private static bool Missing(string key, out string? error)
    {
        error = "缺少键 \"" + key + "\"";
        return false;
    }

    private static bool Wrong(string key, string kind, out string? error)
    {
        error = "键 \"" + key + "\" 应为" + kind;
        return false;
    }

    /// <summary>
    /// Returns null, as Missing and Wrong return false, so a caller can set the reason and leave in
    /// one statement.
    /// </summary>
    private static Save? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }
}
