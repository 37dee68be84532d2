using System.Numerics;

namespace FiveSpirits.Game;

/// <summary>
/// Where an arrow key takes the focus: to the control nearest in that direction as the eye sees
/// it. Boxes, not centres, are measured: a wide button just above and a little to the side is
/// nearer than a small switch far up in a straight line.
/// </summary>
public static class FocusSteering
{
    /// <summary>How much a step across the arrow counts against a step along it.</summary>
    private const float AcrossWeight = 2;

    /// <summary>
    /// The index of the box that <paramref name="direction"/> (a unit axis) leads to from
    /// <paramref name="from"/>, or -1 when none lies that way: the focus stays at the edge.
    /// A box counts when its centre lies ahead by more than half the thinner of the two boxes
    /// (so a neighbour in the same row, a few pixels higher, is not "up") and it is no further
    /// off to the side than it is ahead (so Left at the page's left side does not drop to the
    /// tab bar far below). Of those the one with
    /// the least gap along plus <see cref="AcrossWeight"/> times the gap across wins; ties go to
    /// the one whose centre is least off the line, then the nearer.
    /// </summary>
    public static int Nearest(ScreenBox from, IReadOnlyList<ScreenBox> boxes, Vector2 direction)
    {
        var across = new Vector2(-direction.Y, direction.X);
        var (fromLow, fromHigh) = Span(from, direction);
        var (fromSideLow, fromSideHigh) = Span(from, across);
        var best = -1;
        (float Gap, float Off, float Ahead) bestKey = default;
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            var ahead = Vector2.Dot(box.Centre - from.Centre, direction);
            var (low, high) = Span(box, direction);
            if (ahead <= MathF.Min(fromHigh - fromLow, high - low) / 2) continue;
            var alongGap = MathF.Max(0, low - fromHigh);
            var (sideLow, sideHigh) = Span(box, across);
            var acrossGap = MathF.Max(0, MathF.Max(sideLow, fromSideLow) - MathF.Min(sideHigh, fromSideHigh));
            if (acrossGap > ahead) continue; // more across than ahead: not that way
            var key = (alongGap + AcrossWeight * acrossGap, MathF.Abs(Vector2.Dot(box.Centre - from.Centre, across)), ahead);
            if (best < 0 || key.CompareTo(bestKey) < 0) (best, bestKey) = (i, key);
        }
        return best;
    }

    /// <summary>The box's extent on an axis.</summary>
    private static (float Low, float High) Span(ScreenBox box, Vector2 axis)
    {
        float a = Vector2.Dot(box.Min, axis), b = Vector2.Dot(box.Max, axis);
        return (MathF.Min(a, b), MathF.Max(a, b));
    }
}
