using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// The query of every UI graphic under a virtual-screen point, topmost first: root canvases by
/// sorting order (ties: the later one in the hierarchy draws on top), and within a canvas the
/// later-drawn graphic (later in depth-first child order) first. A graphic counts when it is
/// active, a raycast target, contains the point, lies inside every enabled ancestor
/// <see cref="Mask"/>, is under no group that stops raycasts, and every
/// <see cref="ICanvasRaycastFilter"/> on it and its ancestors accepts the point.
/// </summary>
public static class UiRaycaster
{
    public static List<UiHit> RaycastAll(World world, Vector2 screenPoint)
    {
        var hits = new List<UiHit>();
        RaycastAll(world, screenPoint, hits);
        return hits;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first), so a per-frame caller can reuse its list.</summary>
    public static void RaycastAll(World world, Vector2 screenPoint, List<UiHit> into)
    {
        into.Clear();
        var canvases = new List<Canvas>();
        CanvasOrder.Collect(world, canvases);

        var drawn = new List<UiHit>();
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            drawn.Clear();
            var canvasPoint = canvas.ScreenToCanvas(screenPoint);
            Collect(canvas, canvasPoint, screenPoint, drawn);
            for (var i = drawn.Count - 1; i >= 0; i--) into.Add(drawn[i]);
        }
    }

    /// <summary>Whether any UI graphic takes a hit at the point.</summary>
    public static bool AnyHit(World world, Vector2 screenPoint) => RaycastAll(world, screenPoint).Count > 0;

    private static void Collect(Canvas canvas, Vector2 canvasPoint, Vector2 screenPoint, List<UiHit> into)
    {
        var root = canvas.Node;
        var parent = root.Parent;
        Collect(root, canvas, canvasPoint, screenPoint, into, parent?.LocalToWorld, parent?.GetComponent<RectTransform>()?.Size);
    }

    // The parent's world matrix and rectangle size are carried down the walk: each node's are then one
    // product away, where asking the node would walk all its ancestors again (the same products, in the same order).
    private static void Collect(Node node, Canvas canvas, Vector2 canvasPoint, Vector2 screenPoint, List<UiHit> into,
        Matrix3x2? parentWorld, Vector2? parentSize)
    {
        if (!node.ActiveSelf || node.IsDestroyed || BlocksNothing(node)) return;
        var (rect, mask) = RectAndMask(node);
        var world = parentWorld is { } p ? node.LocalMatrix * p : node.LocalMatrix;
        Vector2? size = rect?.SizeWithin(parentSize);
        Vector2? local = null;
        if (mask is not null && mask.Enabled && rect is not null && !rect.ContainsLocalPoint(local ??= ToLocal(world, canvasPoint), size!.Value)) return;

        if (rect is not null)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { IsDestroyed: false } graphic || !graphic.Enabled || !graphic.RaycastTarget) continue;
                if (!rect.ContainsLocalPoint(local ??= ToLocal(world, canvasPoint), size!.Value) || !FiltersAccept(node, screenPoint)) continue;
                into.Add(new UiHit(graphic, canvas));
            }
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i], canvas, canvasPoint, screenPoint, into, world, size);
    }

    // As Node.InverseTransformPoint works it out from the node's world matrix.
    private static Vector2 ToLocal(in Matrix3x2 world, Vector2 point) =>
        Vector2.Transform(point, Matrix3x2.Invert(world, out var inverse) ? inverse : Matrix3x2.Identity);

    // The first live one of each, as two component look-ups would find them, in one walk (the sealed types compare cheaply).
    private static (RectTransform? Rect, Mask? Mask) RectAndMask(Node node)
    {
        RectTransform? rect = null;
        Mask? mask = null;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsDestroyed) continue;
            if (components[i] is RectTransform r) rect ??= r;
            else if (components[i] is Mask m) mask ??= m;
        }
        return (rect, mask);
    }

    private static bool BlocksNothing(Node node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsDestroyed: false } group && group.Enabled && !group.BlocksRaycasts) return true;
        return false;
    }

    private static bool FiltersAccept(Node node, Vector2 screenPoint)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is not ICanvasRaycastFilter filter || !component.IsActiveAndEnabled) continue;
                if (!Ask(filter, component, screenPoint)) return false;
            }
        }
        return true;
    }

    // A broken filter should not swallow every press, so a throwing one counts as accepting.
    private static bool Ask(ICanvasRaycastFilter filter, Component component, Vector2 screenPoint)
    {
        try
        {
            return filter.IsRaycastLocationValid(screenPoint);
        }
        catch (Exception e)
        {
            Log.Exception(e, "hit test of " + component.GetType().Name + " on " + component.Node.Name + " failed");
            return true;
        }
    }
}
