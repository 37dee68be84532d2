using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>A collider met by a ray: where (world point) and how far from the origin.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, float Distance)
{
    public Node Node => Collider.Node;
}
