using FontStashSharp;

namespace FiveSpirits.Desktop;

/// <summary>
/// Packs rectangles into a band of rows of a page, each where its bottom edge ends up highest on
/// the skyline of what is placed (the font library's packer, reused), with a gap to the right and
/// below. Mixed sizes pack much tighter than in rows: small pictures fill in beside tall ones.
/// </summary>
internal sealed class SkylinePacker(int width, int top, int bottom, int gap)
{
    private readonly FontAtlas _skyline = new(width, bottom - top, 256, null);

    /// <summary>Where a rectangle goes (its top-left corner on the page), or null when it fits nowhere.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        int x = 0, y = 0;
        if (!_skyline.AddRect(w + gap, h + gap, ref x, ref y)) return null;
        return (x, top + y);
    }
}
