using System.Numerics;

namespace FiveSpirits.Desktop;

/// <summary>
/// A rectangle as it lands on the virtual screen (y up): its bottom-left corner and the
/// screen vectors of one unit along its own x and y axes. Sprites, images and their slices,
/// fills and masks are all drawn as sub-rectangles of one of these.
/// </summary>
internal readonly record struct QuadFrame(Vector2 Origin, Vector2 UnitX, Vector2 UnitY, Vector2 Size)
{
    /// <summary>From the bottom-left, top-left and bottom-right corners on screen, for a rectangle of this size.</summary>
    public static QuadFrame FromCorners(Vector2 bottomLeft, Vector2 topLeft, Vector2 bottomRight, Vector2 size) =>
        new(bottomLeft,
            size.X > 0 ? (bottomRight - bottomLeft) / size.X : Vector2.Zero,
            size.Y > 0 ? (topLeft - bottomLeft) / size.Y : Vector2.Zero,
            size);

    public Vector2 At(float x, float y) => Origin + UnitX * x + UnitY * y;

    /// <summary>Screen pixels per unit along the rectangle's height (its vertical scale on screen).</summary>
    public float PixelsPerUnit => UnitY.Length();

    /// <summary>The screen-aligned bounds (min, max) of the rectangle.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        Span<Vector2> corners = [At(0, 0), At(0, Size.Y), At(Size.X, Size.Y), At(Size.X, 0)];
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return (min, max);
    }
}
