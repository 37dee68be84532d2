/*
 * Turns four JSON tables into one ContentRows, deciding table by table whether to use the file or
 * the defaults from Stems. Read hands ReadOr a row reader for each file; ReadOr parses the
 * document and must finish reading before it is disposed, which works because the readers return
 * finished lists of plain strings and numbers. Rows without a picture path are dropped.
 */
using System.Text.Json;

namespace FiveSpirits.AssetGen;

/// <summary>
/// Reads the picture names out of the content tables (assets/StreamingAssets/Json) when they
/// exist, so every row's path gets a file; a missing table falls back to the agreed stems.
/// </summary>
internal static class TableReader
{
    public static ContentRows Read(string jsonFolder)
    {
        var defaults = Stems.Defaults();
        return new ContentRows(
            ReadOr(jsonFolder, "ElementInfo.json", ReadElements, defaults.Elements),
            ReadOr(jsonFolder, "SkillInfo.json", rows => Stemmed(rows), defaults.Skills),
            ReadOr(jsonFolder, "RewardInfo.json", rows => Stemmed(rows), defaults.Rewards),
            ReadOr(jsonFolder, "UnitInfoWithSkill.json", ReadUnits, defaults.Units));
    }

    /// <summary>
    /// Only a missing file selects the fallback. A file that exists but holds no usable rows yields
    /// an empty list, and malformed JSON throws.
    /// </summary>
    private static IReadOnlyList<T> ReadOr<T>(string folder, string name, Func<JsonElement, List<T>> read, IReadOnlyList<T> fallback)
    {
        var file = Path.Combine(folder, name);
        if (!File.Exists(file))
        {
            Console.WriteLine("  " + name + " not found: using the agreed stems");
            return fallback;
        }
        using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
        var rows = read(doc.RootElement);
        Console.WriteLine("  " + name + ": " + rows.Count + " rows");
        return rows;
    }

    private static List<ElementRow> ReadElements(JsonElement root)
    {
        var rows = new List<ElementRow>();
        foreach (var row in root.EnumerateArray())
        {
            var stem = Text(row, "图片路径");
            if (stem.Length == 0) continue;
            var id = row.TryGetProperty("ID", out var idValue) && idValue.TryGetInt32(out var n) ? n : 0;
            var kind = Text(row, "元素类型");
            // The id decides first, so 223 gives symbol 3 whatever the stem says; other ids are
            // matched by name.
            var symbol = id is >= 221 and <= 225 ? id - 220 : Stems.SymbolOf(stem);
            // An empty kind counts as Normal. Other kinds get symbol 0 even when their id or stem
            // would match an element.
            rows.Add(new ElementRow(id, stem, kind.Length == 0 ? "Normal" : kind, kind is "Normal" or "" ? symbol : 0));
        }
        return rows;
    }

    /// <summary>
    /// Distinct leaves one row per stem, so a picture shared by several rows is listed once.
    /// </summary>
    private static List<StemRow> Stemmed(JsonElement root) =>
        [.. root.EnumerateArray().Select(r => Text(r, "图片路径")).Where(s => s.Length > 0).Distinct().Select(s => new StemRow(s, Stems.SymbolOf(s)))];

    private static List<UnitRow> ReadUnits(JsonElement root)
    {
        var rows = new List<UnitRow>();
        foreach (var row in root.EnumerateArray())
        {
            var path = Text(row, "图片路径");
            // The first row with a given path wins; later duplicates are ignored, along with their
            // size.
            if (path.Length == 0 || rows.Any(r => r.SpritePath == path)) continue;
            var size = Text(row, "大小").Split(',');
            // "2,1" gives 2 by 1. Text without exactly two parts gives 1 by 1, and a part that is
            // not an integer becomes 1 on its own.
            var sx = size.Length == 2 && int.TryParse(size[0].Trim(), out var x) ? x : 1;
            var sy = size.Length == 2 && int.TryParse(size[1].Trim(), out var y) ? y : 1;
            var name = path[(path.LastIndexOf('/') + 1)..];
            // "Units/Slime2" splits into family "Slime" and strength 2. With no digits the parse
            // fails and strength is 1; "Slime7" is clamped to 3.
            var family = new string([.. name.TakeWhile(c => !char.IsAsciiDigit(c))]);
            var strength = int.TryParse(name[family.Length..], out var s) ? Math.Clamp(s, 1, 3) : 1;
            rows.Add(new UnitRow(path, family, strength, sx, sy));
        }
        return rows;
    }

    private static string Text(JsonElement row, string key) =>
        !row.TryGetProperty(key, out var v) ? "" : v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? "",
            JsonValueKind.Number => v.GetRawText(),
            _ => "",
        };
}
