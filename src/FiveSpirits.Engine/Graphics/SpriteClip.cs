using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// Clips every sprite renderer below this node (and on it) to an axis-aligned rectangle in this
/// node's local space, in world units. The nearest enabled clip up the tree is the one that applies.
/// </summary>
public sealed class SpriteClip : Component
{
    /// <summary>The rectangle's bottom-left corner in this node's local space.</summary>
    public Vector2 Min { get; set; }

    public Vector2 Size { get; set; }

    public Vector2 Max => Min + Size;

    public bool Contains(Vector2 local) =>
        local.X >= Min.X && local.Y >= Min.Y && local.X <= Max.X && local.Y <= Max.Y;

    /// <summary>
    /// The clip for a node whose parent's clip is <paramref name="inherited"/>: its own enabled one if
    /// it has one. Lets a tree walk carry the clip down instead of searching up for every renderer.
    /// </summary>
    public static SpriteClip? Resolve(Node node, SpriteClip? inherited)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SpriteClip { Enabled: true } own) return own;
        return inherited;
    }

    /// <summary>The clip that applies to a node: the nearest enabled one on it or above it.</summary>
    public static SpriteClip? Nearest(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (Resolve(n, null) is { } clip) return clip;
        return null;
    }

    public static SpriteClip? For(SpriteRenderer renderer) => renderer.IgnoreClip ? null : Nearest(renderer.Node);
}
