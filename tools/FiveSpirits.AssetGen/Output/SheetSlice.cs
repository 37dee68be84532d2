namespace FiveSpirits.AssetGen;

/// <summary>One slice of a sheet: x, y from the top-left, pivot from the slice's bottom-left.</summary>
internal sealed record SheetSlice(string Name, int X, int Y, int W, int H, float PivotX, float PivotY);
