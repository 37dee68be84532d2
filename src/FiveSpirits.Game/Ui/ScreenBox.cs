using System.Numerics;

namespace FiveSpirits.Game;

/// <summary>A control's box on the screen (y up), corners in any order.</summary>
public readonly record struct ScreenBox(Vector2 A, Vector2 B)
{
    public Vector2 Min => Vector2.Min(A, B);

    public Vector2 Max => Vector2.Max(A, B);

    public Vector2 Centre => (A + B) / 2;
}
