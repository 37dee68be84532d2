using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>Conversions between virtual-screen points and the spaces of UI rectangles.</summary>
public static class UiGeometry
{
    /// <summary>The outermost canvas above the node (nested canvases share their root's space).</summary>
    public static Canvas? RootCanvas(Node node)
    {
        Canvas? root = null;
        for (var n = node; n is not null; n = n.Parent)
        {
            var canvas = n.GetComponent<Canvas>();
            if (canvas is not null) root = canvas;
        }
        return root;
    }

    /// <summary>The screen point in the canvas space of the node's root canvas (unchanged without one).</summary>
    public static Vector2 ScreenToCanvasPoint(Node node, Vector2 screenPoint) =>
        RootCanvas(node)?.ScreenToCanvas(screenPoint) ?? screenPoint;

    /// <summary>The screen point in the rectangle's own space (origin at its pivot).</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screenPoint) =>
        rect.Node.InverseTransformPoint(ScreenToCanvasPoint(rect.Node, screenPoint));

    /// <summary>Where a point of the rectangle's own space lands on the virtual screen.</summary>
    public static Vector2 LocalToScreen(RectTransform rect, Vector2 localPoint)
    {
        var canvasPoint = rect.Node.TransformPoint(localPoint);
        return RootCanvas(rect.Node)?.CanvasToScreen(canvasPoint) ?? canvasPoint;
    }

    public static bool RectContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        rect.ContainsWorldPoint(ScreenToCanvasPoint(rect.Node, screenPoint));

    /// <summary>The axis-aligned bounds of another rectangle in this rectangle's own space.</summary>
    public static (Vector2 Min, Vector2 Max) BoundsIn(RectTransform space, RectTransform other)
    {
        var toSpace = other.Node.LocalToWorld * space.Node.WorldToLocal;
        var (min, size) = other.LocalRect;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y), min + size])
        {
            var p = Vector2.Transform(corner, toSpace);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return (lo, hi);
    }
}
