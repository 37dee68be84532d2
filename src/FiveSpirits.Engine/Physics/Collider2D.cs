using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// A 2D shape on a world node that pointer input and <see cref="Physics2D"/> queries can hit.
/// Only enabled colliders on active nodes take part; the shape follows the node's transform.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Whether a world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>
    /// <see cref="OverlapPoint(Vector2)"/> given the node's world matrix, for a query over many
    /// colliders that works out their shared ancestors once.
    /// </summary>
    internal virtual bool OverlapPoint(Vector2 worldPoint, in Matrix3x2 localToWorld) => OverlapPoint(worldPoint);

    /// <summary>
    /// Where along the ray (origin plus distance times the unit direction) the shape is first
    /// met, 0 when the origin is inside; false when the segment misses it.
    /// </summary>
    public abstract bool Raycast(Vector2 origin, Vector2 direction, float distance, out float hitDistance);

    protected override void OnEnable() => ColliderSet.Of(World).Add(this);

    protected override void OnDisable() => ColliderSet.Of(World).Remove(this);

    /// <summary>The node's world-to-local transform, or false when it is squashed flat and hits nothing.</summary>
    protected bool TryWorldToLocal(out Matrix3x2 worldToLocal) =>
        Matrix3x2.Invert(Node.LocalToWorld, out worldToLocal);
}
