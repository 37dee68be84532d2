using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Graphics;
using Texture = FiveSpirits.Engine.Texture;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Desktop;

/// <summary>
/// Packs every picture the game draws into a few large pages as it is first seen, so a layer
/// of sprites and images costs one texture switch instead of one per picture. Pictures fill the
/// upper part of the newest page (see <see cref="SkylinePacker"/>); its bottom rows are the
/// <see cref="GlyphBand"/>, where the texts' glyphs go, so a screen's texts and pictures share
/// one texture.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageWidth = 2048;
    public const int PageHeight = 3072;
    public const int GlyphBandHeight = 512; // as much glyph room as the font library's own 1024 x 1024 page
    public const int PictureHeight = PageHeight - GlyphBandHeight;
    private const int Padding = 2;
    // Larger pictures (backgrounds, the board) get a texture of their own; wide strips and bars
    // up to half a page wide are packed, so the screens drawn over them do not switch textures.
    private const int MaxPackedWidth = PageWidth / 2;
    private const int MaxPackedHeight = 512;

    private static readonly byte[] WhitePixels = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();

    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _pages = [];
    private SkylinePacker _packer = null!;

    public TextureAtlas(GraphicsDevice device)
    {
        _device = device;
        OpenPage();
    }

    /// <summary>A white patch for flat-colour images, on the newest page (each page has one).</summary>
    public AtlasSlot White { get; private set; } = AtlasSlot.Missing;

    public int PageCount => _pages.Count;

    internal IReadOnlyList<Texture2D> Pages => _pages;

    /// <summary>The page new pictures go to, and the glyphs with them.</summary>
    public Texture2D CurrentPage => _pages[^1];

    /// <summary>Where a page's pictures go: everything above its glyph band.</summary>
    internal static SkylinePacker PicturePacker() => new(PageWidth, PictureHeight, Padding);

    /// <summary>Starts a fresh page for the pictures and glyphs that come next.</summary>
    public Texture2D OpenPage()
    {
        _pages.Add(new Texture2D(_device, PageWidth, PageHeight));
        _packer = PicturePacker();
        var slot = Pack(4, 4, WhitePixels);
        // The inner 2x2 so linear filtering never reaches the neighbours.
        White = new AtlasSlot(slot.Page, new XRectangle(slot.Bounds.X + 1, slot.Bounds.Y + 1, 2, 2));
        return _pages[^1];
    }

    public AtlasSlot Get(Texture texture)
    {
        if (texture.HostHandle is AtlasSlot slot) return slot;
        slot = Load(texture);
        texture.HostHandle = slot;
        return slot;
    }

    private AtlasSlot Load(Texture texture)
    {
        try
        {
            // Usually decoded already, off this thread, before the first frame (see PicturePrefetch).
            var picture = texture.HostHandle as DecodedPicture ?? DecodedPicture.Decode(texture.FilePath);
            return Pack(picture.Width, picture.Height, picture.Pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Log.Error("cannot load picture " + texture.FilePath + ": " + e.Message);
            return AtlasSlot.Missing;
        }
    }

    /// <param name="pixels">RGBA, four bytes a pixel, premultiplied.</param>
    private AtlasSlot Pack(int width, int height, byte[] pixels)
    {
        if (width > MaxPackedWidth || height > MaxPackedHeight)
        {
            var own = new Texture2D(_device, width, height);
            own.SetData(pixels, 0, width * height * 4);
            return new AtlasSlot(own, new XRectangle(0, 0, width, height));
        }
        // Each picture goes in with a transparent one-pixel frame, so filtering at its edges
        // reads clear pixels and the page itself never needs clearing.
        var (w, h) = (width + 2, height + 2);
        if (_packer.Place(w, h) is not { } at)
        {
            OpenPage();
            at = _packer.Place(w, h)!.Value; // a packed picture always fits an empty page
        }
        var framed = new byte[w * h * 4];
        for (var row = 0; row < height; row++) Array.Copy(pixels, row * width * 4, framed, ((row + 1) * w + 1) * 4, width * 4);
        _pages[^1].SetData(0, new XRectangle(at.X, at.Y, w, h), framed, 0, framed.Length);
        return new AtlasSlot(_pages[^1], new XRectangle(at.X + 1, at.Y + 1, width, height));
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
    }
}
