using System.Text.Json.Nodes;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

/// <summary>
/// The shipped tables copied into a throw-away folder, with the edits a test makes to them; the
/// table readers are pointed at the copy until it is disposed.
/// </summary>
public sealed class EditedTables : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Json");

    private readonly TableFolder _folder = new();

    public EditedTables()
    {
        foreach (var file in Directory.GetFiles(Shipped)) _folder.With(Path.GetFileName(file), File.ReadAllText(file));
    }

    /// <summary>Changes the rows of one table; the change sees the shipped rows as a JSON array.</summary>
    public EditedTables Edit(string file, Action<JsonArray> change)
    {
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(_folder.Root, "Json", file)))!.AsArray();
        change(rows);
        _folder.With(file, rows.ToJsonString());
        return this;
    }

    /// <summary>Replaces one table's whole text (cut short, emptied, not JSON at all); the change sees the shipped text.</summary>
    public EditedTables Replace(string file, Func<string, string> change)
    {
        _folder.With(file, change(File.ReadAllText(Path.Combine(_folder.Root, "Json", file))));
        return this;
    }

    /// <summary>Every table read from the copy, in start-up order.</summary>
    public GameContent Read() => GameContent.Read();

    /// <summary>What the content check finds in the edited tables.</summary>
    public IReadOnlyList<TableFormatException> Problems() => ContentChecker.FindProblems(Read());

    public void Dispose() => _folder.Dispose();
}
