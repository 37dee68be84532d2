namespace FiveSpirits.Game;

/// <summary>
/// A shipped table that breaks its format. Carries the file, the row index (-1 for the file as a
/// whole) and the key, so start-up can say exactly what to fix.
/// </summary>
public sealed class TableFormatException : Exception
{
    public const string FormatHeading = "格式错误";
    public const string ContentHeading = "内容错误";

    /// <param name="heading">What kind of fault: a broken format, or content that does not fit together.</param>
    public TableFormatException(string file, int row, string key, string problem, string heading = FormatHeading)
        : base(Describe(file, row, key, problem, heading))
    {
        File = file;
        Row = row;
        Key = key;
    }

    public string File { get; }

    public int Row { get; }

    public string Key { get; }

    private static string Describe(string file, int row, string key, string problem, string heading) =>
        row < 0
            ? $"表格 {file} {heading}: {problem}"
            : $"表格 {file} 第 {row} 行(从 0 数起) 键 \"{key}\" {heading}: {problem}";
}
