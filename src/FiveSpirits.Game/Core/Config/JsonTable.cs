using System.Text.Json;

namespace FiveSpirits.Game;

/// <summary>
/// One shipped table: reads its text through <see cref="ReadJsonDataManager"/> and hands out its
/// rows. Any break of the format becomes a <see cref="TableFormatException"/> naming file, row and key.
/// </summary>
public static class JsonTable
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = false };

    /// <summary>The rows of a table file, in file order.</summary>
    public static List<TableRow> Read(string file) => Parse(file, ReadJsonDataManager.getTextForStreamingAssets(file));

    /// <summary>The rows of a table text; the file name only labels errors.</summary>
    public static List<TableRow> Parse(string file, string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new TableFormatException(file, -1, "", "文件不存在或为空");
        JsonElement root;
        try
        {
            // Cloned so the rows outlive the document.
            using var document = JsonDocument.Parse(text, Options);
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new TableFormatException(file, -1, "", "不是合法的 JSON (" + e.Message + ")");
        }

        if (root.ValueKind != JsonValueKind.Array)
            throw new TableFormatException(file, -1, "", "顶层应为数组");
        var rows = new List<TableRow>();
        var index = 0;
        foreach (var item in root.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object)
                throw new TableFormatException(file, index, "", "行应为对象");
            rows.Add(new TableRow(file, index, "", item));
            index++;
        }

        return rows;
    }
}
