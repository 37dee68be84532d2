using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>Queries over the 2D colliders of the current world.</summary>
public static class Physics2D
{
    /// <summary>Every collider met by the ray segment, nearest first (colliders holding the origin at 0).</summary>
    public static List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        RaycastAll(World.Current, origin, direction, distance);

    /// <summary>The nearest collider met by the ray segment, or null.</summary>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        var hits = RaycastAll(origin, direction, distance);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>The topmost collider holding the point (see <see cref="OverlapPointAll(Vector2)"/>), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        var all = OverlapPointAll(World.Current, point);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every collider holding the point, topmost first: highest sprite sorting order, then later in the hierarchy.</summary>
    public static List<Collider2D> OverlapPointAll(Vector2 point) => OverlapPointAll(World.Current, point);

    internal static List<RaycastHit2D> RaycastAll(World world, Vector2 origin, Vector2 direction, float distance)
    {
        var unit = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.Zero;
        var reach = float.IsNaN(distance) ? 0 : MathF.Max(0, distance);
        var hits = new List<RaycastHit2D>();
        foreach (var collider in ColliderSet.Of(world).Colliders)
        {
            if (!collider.IsActiveAndEnabled) continue;
            if (collider.Raycast(origin, unit, reach, out var t)) hits.Add(new RaycastHit2D(collider, origin + unit * t, t));
        }
        // Stable: equal distances keep the order the colliders came alive in.
        return [.. hits.OrderBy(static h => h.Distance)];
    }

    internal static List<Collider2D> OverlapPointAll(World world, Vector2 point)
    {
        var found = new List<Collider2D>();
        OverlapPointAll(world, point, found);
        return found;
    }

    /// <summary>Appends to <paramref name="found"/>, so the per-frame pointer query can reuse its list.</summary>
    internal static void OverlapPointAll(World world, Vector2 point, List<Collider2D> found)
    {
        var first = found.Count;
        var colliders = ColliderSet.Of(world).List;
        // Hit boxes mostly sit side by side under one parent (the board's pieces): its world matrix,
        // which would walk all its ancestors again for each box, is worked out once for a run of them.
        Node? parent = null;
        var parentWorld = Matrix3x2.Identity;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsActiveAndEnabled) continue;
            var node = collider.Node;
            Matrix3x2 toWorld;
            if (node.Parent is null) toWorld = node.LocalMatrix;
            else
            {
                if (node.Parent != parent) (parent, parentWorld) = (node.Parent, node.Parent.LocalToWorld);
                toWorld = node.LocalMatrix * parentWorld;
            }
            if (collider.OverlapPoint(point, toWorld)) found.Add(collider);
        }
        if (found.Count - first > 1) found.Sort(first, found.Count - first, TopmostFirst.Instance);
    }

    private sealed class TopmostFirst : IComparer<Collider2D>
    {
        public static readonly TopmostFirst Instance = new();

        public int Compare(Collider2D? a, Collider2D? b) => DrawOrder.CompareTopmostFirst(a!.Node, b!.Node);
    }
}
