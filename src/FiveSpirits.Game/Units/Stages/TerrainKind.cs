namespace FiveSpirits.Game;

/// <summary>What a layout's terrain code does to the piece of its cell.</summary>
public enum TerrainKind
{
    None,
    Lock,
    Bubble,
    Useless,
    Blank,
    Block,
}
