namespace FiveSpirits.Engine;

/// <summary>
/// The order root canvases draw in: lowest sorting order first, ties in hierarchy order (the later
/// one on top). Drawing walks it forwards, hit tests backwards, so what shows on top takes the press.
/// </summary>
public static class CanvasOrder
{
    /// <summary>Fills <paramref name="into"/> (cleared first); allocates nothing, for a per-frame caller.</summary>
    public static void Collect(World world, List<Canvas> into)
    {
        // The hit test and the draw ask every frame, while the tree's make-up rarely changes: the world
        // keeps the last order until its structure version moves (what Find and the sort read bumps it).
        var version = world.StructureVersion;
        var cached = world.CanvasOrderCache;
        if (world.CanvasOrderVersion != version)
        {
            Walk(world, cached);
            world.CanvasOrderVersion = version;
        }
        into.Clear();
        into.AddRange(cached);
    }

    private static void Walk(World world, List<Canvas> into)
    {
        into.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Find(roots[i], into);
        // Insertion sort: stable, and a handful of canvases comes nearly sorted.
        for (var i = 1; i < into.Count; i++)
        {
            var canvas = into[i];
            var j = i - 1;
            for (; j >= 0 && into[j].SortingOrder > canvas.SortingOrder; j--) into[j + 1] = into[j];
            into[j + 1] = canvas;
        }
    }

    private static void Find(Node node, List<Canvas> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (CanvasOn(node) is { } canvas)
        {
            // A switched-off canvas hides its whole tree, nested canvases included; a canvas inside
            // a canvas draws as part of it.
            if (canvas.IsActiveAndEnabled) into.Add(canvas);
            return;
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Find(children[i], into);
    }

    // Asked of every node of the scene at each hit test: a loop with the sealed type's cheap check.
    private static Canvas? CanvasOn(Node node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Canvas { IsDestroyed: false } canvas) return canvas;
        return null;
    }
}
