using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Graphics;
using Texture = FiveSpirits.Engine.Texture;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Desktop;

/// <summary>
/// Packs every picture the game draws into a few large pages as it is first seen, so a layer
/// of sprites and images costs one texture switch instead of one per picture. Shelf packing:
/// pictures go left to right in rows as tall as the tallest picture of the row.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    private const int PageSize = 1024;
    private const int Padding = 2;
    private const int MaxPacked = PageSize / 2; // larger pictures (backgrounds) get a texture of their own

    private readonly GraphicsDevice _device;
    private readonly PicturePrefetch? _prefetch;
    private readonly List<Texture2D> _pages = [];
    private int _x, _y, _rowHeight;

    /// <param name="prefetch">Where pictures decoded ahead on other cores are taken from.</param>
    public TextureAtlas(GraphicsDevice device, PicturePrefetch? prefetch = null)
    {
        _device = device;
        _prefetch = prefetch;
        var white = new byte[4 * 4 * 4];
        Array.Fill(white, (byte)255);
        var slot = Pack(4, 4, white);
        // The inner 2x2 so linear filtering never reaches the neighbours.
        White = new AtlasSlot(slot.Page, new XRectangle(slot.Bounds.X + 1, slot.Bounds.Y + 1, 2, 2));
    }

    /// <summary>A white patch for flat-colour images, on the first page.</summary>
    public AtlasSlot White { get; }

    public int PageCount => _pages.Count;

    public AtlasSlot Get(Texture texture)
    {
        if (texture.HostHandle is AtlasSlot slot) return slot;
        slot = Load(texture);
        texture.HostHandle = slot;
        return slot;
    }

    /// <summary>
    /// Between frames: packs pictures decoded for a screen still ahead until <paramref name="budget"/>
    /// is spent, so that screen's first frame finds them in place.
    /// </summary>
    public void PackAhead(TimeSpan budget)
    {
        if (_prefetch is null) return;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(started) < budget && _prefetch.NextReady() is { } texture) Get(texture);
    }

    private AtlasSlot Load(Texture texture)
    {
        try
        {
            // Usually decoded already, off this thread, ahead of its screen (see PicturePrefetch).
            var picture = _prefetch?.Take(texture) ?? DecodedPicture.Decode(texture.FilePath);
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
        if (width > MaxPacked || height > MaxPacked)
        {
            var own = new Texture2D(_device, width, height);
            own.SetData(pixels, 0, width * height * 4);
            return new AtlasSlot(own, new XRectangle(0, 0, width, height));
        }
        // Each picture goes in with a transparent one-pixel frame, so filtering at its edges
        // reads clear pixels and the page itself never needs clearing.
        var (w, h) = (width + 2, height + 2);
        if (_pages.Count == 0 || _x + w + Padding > PageSize) NewRow();
        if (_pages.Count == 0 || _y + h + Padding > PageSize) NewPage();
        var framed = new byte[w * h * 4];
        for (var row = 0; row < height; row++) Array.Copy(pixels, row * width * 4, framed, ((row + 1) * w + 1) * 4, width * 4);
        _pages[^1].SetData(0, new XRectangle(_x, _y, w, h), framed, 0, framed.Length);
        var bounds = new XRectangle(_x + 1, _y + 1, width, height);
        _x += w + Padding;
        _rowHeight = Math.Max(_rowHeight, h + Padding);
        return new AtlasSlot(_pages[^1], bounds);
    }

    private void NewRow()
    {
        _x = 0;
        _y += _rowHeight;
        _rowHeight = 0;
    }

    private void NewPage()
    {
        _pages.Add(new Texture2D(_device, PageSize, PageSize));
        _x = _y = _rowHeight = 0;
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
    }
}
