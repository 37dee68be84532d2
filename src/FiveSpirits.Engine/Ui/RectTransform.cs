using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// The rectangle of a UI node. The node's local position is the pivot's place relative to
/// the parent's pivot; anchors (0..1 of the parent's rectangle) give the reference point for
/// <see cref="AnchoredPosition"/> and, when apart, stretch the size with the parent.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size beyond what the anchors span (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public RectTransform? ParentRect => Node.Parent?.GetComponent<RectTransform>();

    public Vector2 Size
    {
        get => AnchorMax == AnchorMin ? SizeDelta : SizeWithin(ParentRect?.Size);
        set
        {
            var parent = ParentRect;
            var span = AnchorMax - AnchorMin;
            SizeDelta = parent is null || span == Vector2.Zero ? value : value - parent.Size * span;
        }
    }

    /// <summary>
    /// <see cref="Size"/> given the parent rectangle's size (null: no parent rectangle), for walks
    /// that carry it down instead of asking every ancestor again at each node.
    /// </summary>
    public Vector2 SizeWithin(Vector2? parentSize)
    {
        var span = AnchorMax - AnchorMin;
        if (parentSize is not { } p || span == Vector2.Zero) return SizeDelta;
        return p * span + SizeDelta;
    }

    /// <summary>Whether a point of the node's own space lies inside the rectangle of this size.</summary>
    internal bool ContainsLocalPoint(Vector2 local, Vector2 size)
    {
        var min = -Pivot * size;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    /// <summary>The rectangle in the node's own space: origin at the pivot.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = Size;
            return (-Pivot * size, size);
        }
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var (pmin, psize) = parent.LocalRect;
        var anchorMin = pmin + psize * AnchorMin;
        var anchorMax = pmin + psize * AnchorMax;
        return anchorMin + (anchorMax - anchorMin) * Pivot;
    }

    public Vector2 AnchoredPosition
    {
        get => new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y) - AnchorReference();
        set
        {
            var p = AnchorReference() + value;
            Node.LocalPosition = new Vector3(p, Node.LocalPosition.Z);
        }
    }

    /// <summary>Makes the rectangle fill its parent exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The four corners in canvas (world) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var (min, size) = LocalRect;
        var m = Node.LocalToWorld;
        return
        [
            Vector2.Transform(min, m),
            Vector2.Transform(min + new Vector2(0, size.Y), m),
            Vector2.Transform(min + size, m),
            Vector2.Transform(min + new Vector2(size.X, 0), m),
        ];
    }

    /// <summary>Whether a canvas-space point lies inside the (possibly rotated) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        return ContainsLocalPoint(Node.InverseTransformPoint(world), Size);
    }

    public Canvas? Canvas => Node.GetComponentInParent<Canvas>();
}
