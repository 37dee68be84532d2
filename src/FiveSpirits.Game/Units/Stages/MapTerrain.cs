namespace FiveSpirits.Game;

/// <summary>A decoded terrain entry: the cell, what to do, and a block's hit points.</summary>
public readonly record struct MapTerrain(int PosX, int PosY, TerrainKind Kind, int BlockHP)
{
    public static MapTerrain Decode(GridInfo cell) => cell.ItemID switch
    {
        -1 => new(cell.PosX, cell.PosY, TerrainKind.Lock, 0),
        -2 => new(cell.PosX, cell.PosY, TerrainKind.Bubble, 0),
        -3 => new(cell.PosX, cell.PosY, TerrainKind.Useless, 0),
        -4 => new(cell.PosX, cell.PosY, TerrainKind.Blank, 0),
        >= 1 => new(cell.PosX, cell.PosY, TerrainKind.Block, cell.ItemID),
        _ => new(cell.PosX, cell.PosY, TerrainKind.None, 0),
    };
}
