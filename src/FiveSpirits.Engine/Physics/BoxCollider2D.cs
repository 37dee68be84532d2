using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>An axis-aligned box in the node's own space (so it scales and turns with the node).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The box centre relative to the node's position, in the node's own units.</summary>
    public Vector2 Offset { get; set; }

    private (Vector2 Min, Vector2 Max) Box
    {
        get
        {
            var half = Vector2.Abs(Size) / 2f;
            return (Offset - half, Offset + half);
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint) => OverlapPoint(worldPoint, Node.LocalToWorld);

    internal override bool OverlapPoint(Vector2 worldPoint, in Matrix3x2 localToWorld)
    {
        if (!Matrix3x2.Invert(localToWorld, out var toLocal)) return false;
        var p = Vector2.Transform(worldPoint, toLocal);
        var (min, max) = Box;
        return p.X >= min.X && p.Y >= min.Y && p.X <= max.X && p.Y <= max.Y;
    }

    public override bool Raycast(Vector2 origin, Vector2 direction, float distance, out float hitDistance)
    {
        hitDistance = 0;
        if (!TryWorldToLocal(out var toLocal)) return false;
        // The transform is affine, so a world distance t along the unit direction is the same t
        // along the transformed direction: the slab test can run in local space.
        var o = Vector2.Transform(origin, toLocal);
        var d = Vector2.TransformNormal(direction, toLocal);
        var (min, max) = Box;
        var enter = 0f;
        var leave = distance;
        if (!Slab(o.X, d.X, min.X, max.X, ref enter, ref leave)) return false;
        if (!Slab(o.Y, d.Y, min.Y, max.Y, ref enter, ref leave)) return false;
        hitDistance = enter;
        return true;
    }

    private static bool Slab(float o, float d, float min, float max, ref float enter, ref float leave)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= min && o <= max;
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        leave = MathF.Min(leave, t2);
        return enter <= leave;
    }
}
