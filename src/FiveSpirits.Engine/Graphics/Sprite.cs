using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>A region of a texture with a pivot (0..1, from the bottom-left) and pixels per world unit.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, IntRect rect, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public IntRect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
