namespace FiveSpirits.Game;

/// <summary>Item rarity; kept for the tables, nothing reads it.</summary>
public enum Quality
{
    White = 0,
    Green = 1,
    Blue = 2,
    Purple = 3,
    Origine = 4,
}
