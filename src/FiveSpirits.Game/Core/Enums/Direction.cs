namespace FiveSpirits.Game;

/// <summary>Walking directions of match detection; up is towards higher rows.</summary>
public enum Direction
{
    Up = 0,
    Down = 1,
    Right = 2,
    Left = 3,
}
