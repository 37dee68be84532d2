namespace FiveSpirits.Engine;

/// <summary>Which of two world nodes draws on top: sprite sorting order, then hierarchy order.</summary>
internal static class DrawOrder
{
    public static int CompareTopmostFirst(Node a, Node b)
    {
        var byOrder = SortingOrder(b).CompareTo(SortingOrder(a));
        return byOrder != 0 ? byOrder : CompareHierarchy(b, a);
    }

    /// <summary>The node's own sprite order, else the highest of the sprites drawn below it; 0 without any.</summary>
    public static int SortingOrder(Node node)
    {
        var own = node.GetComponent<SpriteRenderer>();
        if (own is not null && own.Enabled) return own.SortingOrder;
        int? best = null;
        foreach (var renderer in node.GetComponentsInChildren<SpriteRenderer>())
            if (renderer.Enabled && (best is null || renderer.SortingOrder > best)) best = renderer.SortingOrder;
        return best ?? 0;
    }

    /// <summary>Depth-first order across the world: negative when a comes before b.</summary>
    public static int CompareHierarchy(Node a, Node b)
    {
        var pa = Path(a);
        var pb = Path(b);
        for (var i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return pa.Count.CompareTo(pb.Count);
    }

    private static List<int> Path(Node node)
    {
        var path = new List<int>();
        for (var n = node; n is not null; n = n.Parent) path.Add(n.SiblingIndex);
        path.Reverse();
        return path;
    }
}
