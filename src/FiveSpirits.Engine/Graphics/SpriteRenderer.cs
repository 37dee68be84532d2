namespace FiveSpirits.Engine;

/// <summary>Draws a sprite at its node in world space. Higher <see cref="SortingOrder"/> draws on top.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The material's tint, multiplied with <see cref="Color"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Draws past the <see cref="SpriteClip"/> above it, e.g. while the player holds the piece.</summary>
    public bool IgnoreClip { get; set; }
}
