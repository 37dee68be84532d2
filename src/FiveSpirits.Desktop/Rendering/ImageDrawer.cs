/*
 * Turns an image's settings into textured regions on a batch the caller has already opened, since
 * regions go straight into its sprite batch. Draw finds the picture's slot on a page, works out
 * the tint and the part of the frame to cover, then picks one way of drawing by image type. Frame
 * coordinates run upward from the bottom-left corner while source rows run downward, so the
 * vertical cases swap their order.
 */
using System.Numerics;
using FiveSpirits.Engine;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Desktop;

/// <summary>Draws an image over its frame: simple, nine-sliced, or filled (horizontal, vertical, radial).</summary>
internal sealed class ImageDrawer
{
    private readonly TextureAtlas _atlas;
    private readonly RadialFill _radial = new();

    public ImageDrawer(TextureAtlas atlas) => _atlas = atlas;

    public void Draw(Image image, in QuadFrame frame, LayerBatch batch, float alpha = 1f)
    {
        var slot = image.Sprite is null ? _atlas.White : _atlas.Get(image.Sprite.Texture);
        if (slot.IsMissing || image.Color.A * alpha <= 0) return;
        // Premultiplied because the batch blends with AlphaBlend, which expects colour already
        // scaled by alpha.
        var color = image.Color.WithAlpha(image.Color.A * alpha).ToPremultiplied();
        // Sliced images are left out because their borders absorb the stretch; without a sprite
        // there is no aspect to keep.
        var region = image.PreserveAspect && image.Sprite is not null && image.Type != ImageType.Sliced
            ? Fit(frame.Size, image.Sprite.Rect)
            : (Min: Vector2.Zero, Max: frame.Size);
        switch (image.Type)
        {
            case ImageType.Sliced when image.Sprite is not null:
                DrawSliced(image, slot, frame, batch, color);
                break;
            // Must stay ahead of the plain Filled case, which would otherwise take radial fills
            // too. A sliced image without a sprite matches neither and is drawn by the default as
            // a flat rectangle.
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                _radial.Draw(batch, slot, SourceOf(image, slot), frame, region, image.FillAmount, image.FillOrigin, color);
                break;
            case ImageType.Filled:
                DrawLinearFill(image, slot, frame, region, batch, color);
                break;
            default:
                batch.DrawRegion(slot.Page, SourceOf(image, slot), frame, region.Min.X, region.Min.Y, region.Max.X, region.Max.Y, color);
                break;
        }
    }

    private static XRectangle SourceOf(Image image, AtlasSlot slot) =>
        image.Sprite is null ? slot.Bounds : slot.Source(image.Sprite.Rect);

    /// <summary>
    /// The smaller ratio wins and the rest is split evenly: a 50x50 sprite in a 200x100 frame
    /// scales by 2 and covers (50, 0) to (150, 100).
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Fit(Vector2 size, IntRect rect)
    {
        var scale = Math.Min(size.X / rect.Width, size.Y / rect.Height);
        var fitted = new Vector2(rect.Width, rect.Height) * scale;
        var min = (size - fitted) / 2f;
        return (min, min + fitted);
    }

    private static void DrawLinearFill(Image image, AtlasSlot slot, in QuadFrame frame, (Vector2 Min, Vector2 Max) region,
        LayerBatch batch, XColor color)
    {
        var f = image.FillAmount;
        if (f <= 0) return;
        var src = SourceOf(image, slot);
        var (min, max) = region;
        var flat = image.Sprite is null; // a flat colour needs no source cropping
        if (image.FillMethod == FillMethod.Horizontal)
        {
            // The source is cut to whole pixels but the span is not: 64 pixels at 0.3 give 19,
            // while a 200-unit region covers 60. A cut that rounds to 0 draws nothing, as
            // DrawRegion skips empty sources.
            var w = (int)MathF.Round(src.Width * f);
            var fromRight = image.FillOrigin == 1;
            var cropped = flat ? src : new XRectangle(fromRight ? src.Right - w : src.X, src.Y, w, src.Height);
            var span = (max.X - min.X) * f;
            if (fromRight) batch.DrawRegion(slot.Page, cropped, frame, max.X - span, min.Y, max.X, max.Y, color);
            else batch.DrawRegion(slot.Page, cropped, frame, min.X, min.Y, min.X + span, max.Y, color);
        }
        else
        {
            var h = (int)MathF.Round(src.Height * f);
            var fromTop = image.FillOrigin == 1;
            // Source rows run top-down; a fill from the bottom keeps the lower rows.
            var cropped = flat ? src : new XRectangle(src.X, fromTop ? src.Y : src.Bottom - h, src.Width, h);
            var span = (max.Y - min.Y) * f;
            if (fromTop) batch.DrawRegion(slot.Page, cropped, frame, min.X, max.Y - span, max.X, max.Y, color);
            else batch.DrawRegion(slot.Page, cropped, frame, min.X, min.Y, max.X, min.Y + span, color);
        }
    }

    private static void DrawSliced(Image image, AtlasSlot slot, in QuadFrame frame, LayerBatch batch, XColor color)
    {
        var src = SourceOf(image, slot);
        var (l, b, r, t) = image.SliceBorder;
        var size = frame.Size;
        var unit = image.PixelsPerUnitMultiplier > 0 ? 1f / image.PixelsPerUnitMultiplier : 1f;
        var (ul, ub, ur, ut) = (l * unit, b * unit, r * unit, t * unit);
        // Borders shrink together when the rectangle is smaller than they are.
        var sx = ul + ur > size.X && ul + ur > 0 ? size.X / (ul + ur) : 1f;
        // With borders of 30 and 30 in a height of 40 the factor is 2/3: each becomes 20, and the
        // middle row has no height, so DrawRegion skips it.
        var sy = ub + ut > size.Y && ub + ut > 0 ? size.Y / (ub + ut) : 1f;
        float[] xs = [0, ul * sx, size.X - ur * sx, size.X];
        float[] ys = [0, ub * sy, size.Y - ut * sy, size.Y];
        int[] sxs = [src.X, src.X + (int)l, src.Right - (int)r, src.Right];
        int[] sys = [src.Bottom, src.Bottom - (int)b, src.Y + (int)t, src.Y]; // bottom-up, like ys
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            // The upper edge is at row + 1 because sys descends: for a source at Y 0, 64 high with
            // borders of 16, sys is 64, 48, 16, 0, and row 0 starts at 48 with height 16.
            var source = new XRectangle(sxs[col], sys[row + 1], sxs[col + 1] - sxs[col], sys[row] - sys[row + 1]);
            batch.DrawRegion(slot.Page, source, frame, xs[col], ys[row], xs[col + 1], ys[row + 1], color);
        }
    }
}
