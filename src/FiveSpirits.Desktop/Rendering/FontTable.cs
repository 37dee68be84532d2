namespace FiveSpirits.Desktop;

/// <summary>One entry of a font's table directory: the table's tag, checksum and where it lies in the file.</summary>
internal sealed record FontTable(string Tag, uint Checksum, uint Offset, uint Length);
