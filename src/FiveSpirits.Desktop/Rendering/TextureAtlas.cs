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
/// one texture. Pictures are uploaded a band of rows at a time through one small buffer, never
/// held whole in managed memory.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageWidth = 2048;
    public const int PageHeight = 2048;
    public const int GlyphBandHeight = 512; // as much glyph room as the font library's own 1024 x 1024 page
    public const int PictureHeight = PageHeight - GlyphBandHeight;
    private const int Padding = 2;
    // Larger pictures (backgrounds, the board) get a texture of their own; wide strips and bars
    // up to half a page wide are packed, so the screens drawn over them do not switch textures.
    private const int MaxPackedWidth = PageWidth / 2;
    private const int MaxPackedHeight = 512;
    // The first screen's few pictures and texts fit a quarter of a page (half as wide, half as
    // tall), made (and zero-filled by a software driver) in a quarter of the time before the first
    // frame; a full page takes its place when the next screen's pictures start going in (see ReplaceFirstPage).
    public const int FirstPageWidth = PageWidth / 2;
    public const int FirstPageHeight = PageHeight / 2;

    private readonly GraphicsDevice _device;
    private readonly PicturePrefetch? _prefetch;
    private readonly List<Texture2D> _pages = [];
    private readonly LargePictures _large;
    private readonly List<Texture> _packed = [];
    private readonly List<SkylinePacker> _packers = []; // the free rows of the newest page, tried in order
    private readonly BandUploader _uploader = new();
    private Streamed? _streaming;
    private bool _packingAhead;

    /// <param name="prefetch">Where pictures decoded ahead on other cores are taken from.</param>
    public TextureAtlas(GraphicsDevice device, PicturePrefetch? prefetch = null)
    {
        _device = device;
        _prefetch = prefetch;
        _large = new LargePictures(device, picture => _prefetch?.IsWanted(picture) == true);
        OpenPage(FirstPageWidth, FirstPageHeight);
    }

    /// <summary>A white patch for flat-colour images, on the newest page (each page has one).</summary>
    public AtlasSlot White { get; private set; } = AtlasSlot.Missing;

    public int PageCount => _pages.Count;

    internal IReadOnlyList<Texture2D> Pages => _pages;

    /// <summary>The page new pictures go to, and the glyphs with them.</summary>
    public Texture2D CurrentPage => _pages[^1];

    /// <summary>Where a page's pictures go: rows <paramref name="top"/> to <paramref name="bottom"/>, above its glyph band.</summary>
    internal static SkylinePacker PicturePacker(int top = 0, int bottom = PictureHeight, int width = PageWidth) => new(width, top, bottom, Padding);

    // The rows of the newest page above its glyph band.
    private int CurrentPictureRows => CurrentPage.Height - GlyphBandHeight;

    /// <summary>
    /// Counts the times the place of new pictures started over (a page opened, a scene change):
    /// the glyphs follow (see <see cref="TextDrawer.BeginFrame"/>).
    /// </summary>
    public int Generation { get; private set; }

    /// <summary>Starts a fresh page for the pictures and glyphs that come next.</summary>
    public Texture2D OpenPage(int width = PageWidth, int height = PageHeight)
    {
        _pages.Add(new Texture2D(_device, width, height));
        StartPacking([PicturePacker(0, CurrentPictureRows, width)]);
        return _pages[^1];
    }

    /// <summary>Packs the newest page again in the given free rows, the white patch first.</summary>
    private void StartPacking(IEnumerable<SkylinePacker> free)
    {
        _packers.Clear();
        _packers.AddRange(free);
        using var white = DecodedPicture.Solid(4, 4, 255);
        var slot = PackOnPage(white);
        // The inner 2x2 so linear filtering never reaches the neighbours.
        White = new AtlasSlot(slot.Page, new XRectangle(slot.Bounds.X + 1, slot.Bounds.Y + 1, 2, 2));
        Generation++;
    }

    /// <summary>Whether a picture this size is packed on a page; larger ones get a texture of their own.</summary>
    public static bool FitsPage(int width, int height) => width <= MaxPackedWidth && height <= MaxPackedHeight;

    public AtlasSlot Get(Texture texture)
    {
        if (texture.HostHandle is Streamed) FinishStreaming(long.MaxValue); // its screen came up before it was all in
        if (texture.HostHandle is not AtlasSlot slot) texture.HostHandle = slot = Load(texture);
        slot.Drawn = true;
        return slot;
    }

    /// <summary>
    /// A new scene was built, between frames: the large pictures go when it stops drawing them
    /// (see <see cref="LargePictures"/>); the small ones the last scene drew are let go now and the
    /// newest page is packed again, around the pictures put in ahead for the new screen, and every
    /// older page is freed. The new scene's pictures and texts then share one page instead of
    /// spreading over the old ones, and no page is made at every scene change. What the new scene
    /// still draws is read again at its first draw.
    /// </summary>
    public void SceneChanged()
    {
        _prefetch?.SceneChanged();
        _large.SceneChanged();
        var page = CurrentPage;
        var (keptTop, keptBottom) = (CurrentPictureRows, 0);
        _packed.RemoveAll(picture =>
        {
            if (picture.HostHandle is not AtlasSlot slot) return true;
            if (_prefetch?.IsWanted(picture) == true)
            {
                if (slot.Page == page)
                {
                    (keptTop, keptBottom) = (Math.Min(keptTop, slot.Bounds.Top - 1), Math.Max(keptBottom, slot.Bounds.Bottom + 1 + Padding));
                    return false;
                }
                // Put in ahead on an older page: decoded again for the newest one, rather than a
                // whole page held through the new scene for it.
                picture.HostHandle = null;
                _prefetch.Again(picture);
                return true;
            }
            picture.HostHandle = null;
            return true;
        });
        foreach (var old in _pages.Where(p => p != page)) old.Dispose();
        _pages.RemoveAll(p => p != page);
        // The kept pictures lie in one run of rows (packed last); the rows above and below it are free again.
        StartPacking(keptBottom == 0 ? [PicturePacker(0, CurrentPictureRows, page.Width)] :
            new[] { (0, keptTop), (keptBottom, CurrentPictureRows) }.Where(b => b.Item2 - b.Item1 > Padding + 2).Select(b => PicturePacker(b.Item1, b.Item2, page.Width)));
    }

    /// <summary>After each frame's drawing.</summary>
    public void EndFrame() => _large.EndFrame();

    /// <summary>
    /// Between frames: packs pictures decoded for a screen still ahead until <paramref name="budget"/>
    /// is spent, so that screen's first frame finds them in place.
    /// </summary>
    public void PackAhead(TimeSpan budget)
    {
        if (_prefetch is null) return;
        _prefetch.StartHeld();
        var until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
        _packingAhead = true;
        try
        {
            while (System.Diagnostics.Stopwatch.GetTimestamp() < until && _prefetch.NextReady() is { } texture) Put(texture);
            // The large pictures are not decoded ahead (a whole copy of the stage map beside its
            // texture): they go in a few bands a frame, read from the file.
            while (System.Diagnostics.Stopwatch.GetTimestamp() < until && (_streaming is not null || StartStreaming()))
                if (_streaming is not null) FinishStreaming(until);
        }
        finally
        {
            _packingAhead = false;
        }
    }

    private bool StartStreaming()
    {
        if (_prefetch?.NextLarge() is not { } picture) return false;
        try
        {
            var rows = DecodedPicture.OpenRows(picture.FilePath);
            if (rows is null)
            {
                Put(picture); // another kind of picture: decoded whole, at once
                return true;
            }
            // Kept in the picture's handle meanwhile, so nothing decodes it a second time.
            picture.HostHandle = _streaming = new Streamed(picture, rows, _large.TextureFor(rows.Width, rows.Height, inFrame: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Put(picture); // says what is wrong with the file, once
        }
        return true;
    }

    /// <summary>Goes on with the picture under way until <paramref name="until"/>; once it is all in it is the picture's.</summary>
    private void FinishStreaming(long until)
    {
        var streaming = _streaming!;
        try
        {
            if (!_uploader.Upload(streaming.Rows, streaming.Gpu, 0, 0, framed: false, ref streaming.Top, until)) return;
            streaming.Picture.HostHandle = _large.Keep(streaming.Picture, streaming.Gpu);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            Log.Error("cannot load picture " + streaming.Picture.FilePath + ": " + e.Message);
            streaming.Picture.HostHandle = AtlasSlot.Missing;
            streaming.Gpu.Dispose();
        }
        streaming.Rows.Dispose();
        _streaming = null;
    }

    private void Put(Texture texture)
    {
        if (texture.HostHandle is Streamed) FinishStreaming(long.MaxValue);
        if (texture.HostHandle is not AtlasSlot) texture.HostHandle = Load(texture);
    }

    private AtlasSlot Load(Texture texture)
    {
        try
        {
            // Usually decoded already, off this thread, ahead of its screen (see PicturePrefetch);
            // otherwise read from the file as it is uploaded.
            using var rows = (IPixelRows?)_prefetch?.Take(texture) ?? DecodedPicture.OpenRows(texture.FilePath) ?? DecodedPicture.Decode(texture.FilePath);
            return Place(rows, texture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Log.Error("cannot load picture " + texture.FilePath + ": " + e.Message);
            return AtlasSlot.Missing;
        }
    }

    private AtlasSlot Place(IPixelRows rows, Texture picture)
    {
        var (width, height) = (rows.Width, rows.Height);
        if (!FitsPage(width, height))
        {
            var own = _large.TextureFor(width, height, inFrame: !_packingAhead);
            try
            {
                var top = 0;
                _uploader.Upload(rows, own, 0, 0, framed: false, ref top);
            }
            catch
            {
                own.Dispose();
                throw;
            }
            return _large.Keep(picture, own);
        }
        var slot = PackOnPage(rows);
        _packed.Add(picture);
        return slot;
    }

    private AtlasSlot PackOnPage(IPixelRows rows)
    {
        if (_packingAhead && CurrentPage.Height < PageHeight) ReplaceFirstPage();
        var (width, height) = (rows.Width, rows.Height);
        // Each picture goes in with a transparent one-pixel frame, so filtering at its edges
        // reads clear pixels and the page itself never needs clearing.
        var (w, h) = (width + 2, height + 2);
        if (Free(w, h) is not { } at)
        {
            OpenPage();
            at = Free(w, h)!.Value; // a packed picture always fits an empty page
        }
        var (x, y) = at;
        var firstRow = 0;
        _uploader.Upload(rows, _pages[^1], x, y, framed: true, ref firstRow);
        return new AtlasSlot(_pages[^1], new XRectangle(x + 1, y + 1, width, height));
    }

    /// <summary>
    /// The small first page gives way to a full one when pictures start going in ahead for the next
    /// screen: what it held is read again when next drawn (the glyphs follow the new page), and the
    /// small page is freed at once, so it is never held beside the full one.
    /// </summary>
    private void ReplaceFirstPage()
    {
        var small = CurrentPage;
        _packed.RemoveAll(picture =>
        {
            if (picture.HostHandle is not AtlasSlot slot || slot.Page != small) return false;
            picture.HostHandle = null;
            return true;
        });
        _pages.Remove(small);
        small.Dispose();
        OpenPage();
    }

    private (int X, int Y)? Free(int w, int h)
    {
        foreach (var packer in _packers)
            if (packer.Place(w, h) is { } at) return at;
        return null;
    }

    public void Dispose()
    {
        if (_streaming is { } streaming)
        {
            streaming.Rows.Dispose();
            streaming.Gpu.Dispose();
        }
        _large.Dispose();
        foreach (var page in _pages) page.Dispose();
    }

    /// <summary>A large picture going into its texture a few bands a frame; <see cref="Top"/> is the next row.</summary>
    private sealed class Streamed(Texture picture, IPixelRows rows, Texture2D gpu)
    {
        public Texture Picture { get; } = picture;

        public IPixelRows Rows { get; } = rows;

        public Texture2D Gpu { get; } = gpu;

        public int Top;
    }
}
