using FontStashSharp;

namespace FiveSpirits.Desktop;

/// <summary>
/// The texts' share of an atlas page: the rows below its pictures, where the font library packs
/// the glyphs it rasterises. Text and pictures then come from one texture, so the sprite batch
/// does not break between an image and the text on it.
/// </summary>
internal static class GlyphBand
{
    /// <summary>The font library's packer over a page, with everything above the band already taken.</summary>
    /// <param name="page">The page's texture (null in tests that only pack).</param>
    public static FontAtlas On(Microsoft.Xna.Framework.Graphics.Texture2D? page)
    {
        var (width, height) = (page?.Width ?? TextureAtlas.PageWidth, page?.Height ?? TextureAtlas.PageHeight);
        var band = new FontAtlas(width, height, 256, page);
        band.AddSkylineLevel(0, 0, 0, width, height - TextureAtlas.GlyphBandHeight);
        return band;
    }
}
