namespace FiveSpirits.Engine;

/// <summary>A sprite stretched over the node's rectangle; without a sprite, a flat colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 = start from left / bottom / top (radial), 1 = from right / top.</summary>
    public int FillOrigin { get; set; }

    private float _fillAmount = 1f;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool PreserveAspect { get; set; }

    /// <summary>Border in sprite pixels (left, bottom, right, top) kept unscaled when sliced.</summary>
    public (float Left, float Bottom, float Right, float Top) SliceBorder { get; set; }

    /// <summary>
    /// Sprite pixels per rectangle unit for the sliced border: pictures drawn at a higher
    /// resolution than the reference canvas keep their borders at the designed thickness.
    /// </summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        Rect.Size = new System.Numerics.Vector2(Sprite.Rect.Width, Sprite.Rect.Height);
    }
}
