using Microsoft.Xna.Framework.Graphics;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Desktop;

/// <summary>Where a picture landed: its atlas page and its rectangle there. Kept in Texture.HostHandle.</summary>
internal sealed record AtlasSlot(Texture2D Page, XRectangle Bounds)
{
    /// <summary>A picture that could not be loaded; drawn as nothing.</summary>
    public static readonly AtlasSlot Missing = new(null!, XRectangle.Empty);

    public bool IsMissing => ReferenceEquals(this, Missing);

    /// <summary>Drawn in the frame under way (kept for the large pictures, see <see cref="LargePictures"/>).</summary>
    public bool Drawn { get; set; }

    /// <summary>A sprite's pixel rectangle (top-left origin in its own picture) inside the page.</summary>
    public XRectangle Source(FiveSpirits.Engine.IntRect rect) =>
        new(Bounds.X + rect.X, Bounds.Y + rect.Y, rect.Width, rect.Height);
}
