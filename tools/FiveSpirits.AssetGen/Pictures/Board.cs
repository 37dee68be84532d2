namespace FiveSpirits.AssetGen;

/// <summary>Sizes shared by the board pictures: a cell is 0.75 world units, drawn at twice 100 px per unit.</summary>
internal static class Board
{
    public const int Cell = 150;
    public const float CellPpu = 200f;
    public const int Columns = 8;
    public const int Margin = 30;
    public const int Size = Columns * Cell + Margin * 2;
}
