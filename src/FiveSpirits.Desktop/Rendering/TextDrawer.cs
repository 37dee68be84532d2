using System.Runtime.CompilerServices;
using FiveSpirits.Engine;
using FontStashSharp;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace FiveSpirits.Desktop;

/// <summary>
/// Texts through the bundled CJK font. Glyphs are rasterised at the size they take in the
/// window (so they stay sharp at any window size) into the glyph band of the atlas page the
/// pictures go to, and drawn into the same batch as images.
/// </summary>
internal sealed class TextDrawer
{
    private static readonly XVector2[] OutlineOffsets =
        [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    // A glyph must fit an empty glyph band (the tallest reach about 1.4 times the font size).
    private const int MaxFontPixels = TextureAtlas.GlyphBandHeight / 2;

    private readonly Task<FontSystem?> _loading;
    private readonly TextureAtlas _atlas;
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = [];
    private FontSystem? _fonts;
    private Microsoft.Xna.Framework.Graphics.Texture2D? _glyphPage;
    private int _generation = -1; // of the atlas, when the glyphs last started over
    private bool _loaded;

    /// <param name="loading">The font being read and parsed (on another thread while the window opens).</param>
    /// <param name="atlas">Whose pages the glyphs share with the pictures.</param>
    public TextDrawer(Task<FontSystem?> loading, TextureAtlas atlas)
    {
        _loading = loading;
        _atlas = atlas;
    }

    /// <summary>The plain face built into the executable, for when the bundled font is damaged.</summary>
    public const string FallbackFaceResource = "FallbackFace.otf";

    /// <summary>Starts reading the font in the background (see <see cref="Load"/>).</summary>
    public static Task<FontSystem?> LoadAsync(string fontPath, Action<string>? damaged = null) => Task.Run(() => Load(fontPath, damaged));

    /// <summary>
    /// The bundled font once it has passed its check; a damaged one is said in one log line (also
    /// handed to <paramref name="damaged"/>, for the screen) and the built-in face takes its place, so
    /// every screen still shows text. Null only if even that fails.
    /// </summary>
    public static FontSystem? Load(string fontPath, Action<string>? damaged = null)
    {
        string problem;
        try
        {
            var bytes = File.ReadAllBytes(fontPath);
            problem = FontCheck.Problem(fontPath, bytes) ?? "";
            if (problem.Length == 0) return Build(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = "无法读取 (" + e.Message + ")";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = "字体无法解析 (" + e.GetType().Name + ")"; // passed the check, still refused by the font library
        }
        Log.Error("字体文件 " + fontPath + " 已损坏: " + problem + "; 请重新安装游戏 (暂用内置的简易字体显示文字)");
        damaged?.Invoke("字体文件 " + Path.GetFileName(fontPath) + " 已损坏, 请重新安装游戏");
        return Fallback();
    }

    private static FontSystem? Fallback()
    {
        try
        {
            using var stream = typeof(TextDrawer).Assembly.GetManifestResourceStream(FallbackFaceResource)
                               ?? throw new IOException("resource " + FallbackFaceResource + " is not in the executable");
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return Build(copy.ToArray());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception(e, "the built-in face could not be loaded either; texts stay undrawn");
            return null;
        }
    }

    private static FontSystem Build(byte[] bytes)
    {
        var fonts = new FontSystem();
        fonts.AddFont(bytes);
        WarmUp(fonts, bytes);
        return fonts;
    }

    /// <summary>
    /// Lays out and rasterises a few glyphs on this thread (into a scratch buffer, through a
    /// second reader of the same font), so the first frame does not pay for compiling the
    /// rasteriser.
    /// </summary>
    private static void WarmUp(FontSystem fonts, byte[] bytes)
    {
        fonts.GetFont(32).MeasureString("五行之灵 Five Spirits 0123456789");
        var source = (FontSystemDefaults.FontLoader ?? new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpSettings())).Load(bytes);
        var buffer = new byte[64 * 64];
        foreach (var c in "五行之灵金木水火土A1")
        {
            if (source.GetGlyphId(c) is not { } glyph) continue;
            source.GetGlyphMetrics(glyph, 24, out _, out var x0, out var y0, out var x1, out var y1);
            var (w, h) = (Math.Clamp(x1 - x0, 1, 64), Math.Clamp(y1 - y0, 1, 64));
            source.RasterizeGlyphBitmap(glyph, 24, buffer, 0, w, h, w);
        }
    }

    private FontSystem? Fonts
    {
        get
        {
            if (_loaded) return _fonts;
            _fonts = _loading.Result;
            _loaded = true;
            if (_fonts is { } fonts)
            {
                fonts.CurrentAtlasFull += (_, _) => Spill(fonts);
                MoveGlyphs(fonts);
            }
            return _fonts;
        }
    }

    /// <summary>The page new glyphs go to (null until the first text is drawn).</summary>
    internal Microsoft.Xna.Framework.Graphics.Texture2D? GlyphPage => _glyphPage;

    /// <summary>The pages the font library holds glyphs on, for tests (empty until the first text).</summary>
    internal IEnumerable<Microsoft.Xna.Framework.Graphics.Texture2D?> GlyphTextures =>
        _fonts?.Atlases.Select(a => a.Texture) ?? [];

    /// <summary>
    /// Before a frame's drawing: when pictures have started over since (a new page, a new scene),
    /// the glyphs start over too, in the band of the page the pictures now go to (each rasterised
    /// again when next drawn), so the screen's texts and its pictures keep sharing one texture and
    /// the band holds the glyphs of the screens shown now. Between frames, so nothing queued still
    /// reads the old glyphs.
    /// </summary>
    public void BeginFrame()
    {
        if (_fonts is { } fonts && _generation != _atlas.Generation) MoveGlyphs(fonts);
    }

    private void MoveGlyphs(FontSystem fonts)
    {
        fonts.Reset();
        Array.Clear(_digitSizes);
        GlyphsStarted++;
        UseBand(fonts);
    }

    /// <summary>Counts the times the glyphs started over (each text's glyphs are made again when next drawn).</summary>
    public int GlyphsStarted { get; private set; }

    private const string Digits = "0123456789/";

    // The sizes numbers were drawn at whose digits are made already, since the glyphs last started
    // over (by font pixels), and those still to make.
    private readonly bool[] _digitSizes = new bool[MaxFontPixels + 1];
    private readonly List<int> _digitsWanted = [];

    /// <summary>
    /// Between frames: every digit at each size a number was drawn at, so a number that changes (a
    /// card's mana, the turns, a damage figure) does not make its new digits in the frame that shows
    /// them; each new glyph's upload there waits for the driver to finish drawing the page.
    /// </summary>
    public void MakeDigitsAhead(Microsoft.Xna.Framework.Graphics.GraphicsDevice device)
    {
        if (_digitsWanted.Count == 0 || Fonts is not { } fonts) return;
        BeginFrame(); // glyphs made now belong to the next frame's band
        var sink = SinkOn(device);
        foreach (var pixels in _digitsWanted)
        {
            if (_digitSizes[pixels]) continue;
            _digitSizes[pixels] = true;
            fonts.GetFont(pixels).DrawText(sink, Digits, XVector2.Zero, XColor.White);
        }
        _digitsWanted.Clear();
    }

    // A hidden text's glyphs are made ahead at the ladder's steps too when it is this short (a notice,
    // a prompt, a button: what pops in with a scale tween); a long one (a help page) only at its size.
    private const int ShortText = 12;

    // Texts are made ahead only while this many rows of the glyph band are free above its highest
    // glyph, so texts that may never show do not crowd out the ones drawn (a full band opens a new page).
    private const int KeptFreeRows = TextureAtlas.GlyphBandHeight / 2;

    /// <summary>
    /// Between frames: makes the glyphs of a text that is not shown yet, at the size it has on screen
    /// now and, for a short one, at the ladder's steps it is drawn from while it grows in from a third
    /// of that size (overshooting it a little), so the frame that first shows it makes none.
    /// </summary>
    /// <returns>False once the band has no room to spare for such texts.</returns>
    public bool MakeAhead(Text text, in QuadFrame frame, float windowScale, Microsoft.Xna.Framework.Graphics.GraphicsDevice device)
    {
        if (string.IsNullOrWhiteSpace(text.Content) || Fonts is not { } fonts) return true;
        BeginFrame(); // glyphs made now belong to the next frame's band
        var pixels = ScreenPixels(text, frame, windowScale);
        var layout = _layouts.GetOrCreateValue(text);
        var sink = SinkOn(device);
        var content = text.Content;
        if (fonts.CurrentAtlas is not { } band || !Fits(0)) return false;
        var sizes = content.Length > ShortText ? [pixels] : LadderAround(pixels);
        // A text that would fill the room left (a long one, large) is left to be made when drawn.
        if (!Fits(RowsFor(content.Length, sizes))) return true;
        foreach (var size in sizes) fonts.GetFont(size).DrawText(sink, content, XVector2.Zero, XColor.White);
        layout.Expect(pixels);
        return true;

        bool Fits(int rows) => band.RectFits(0, band.Width, KeptFreeRows + rows) >= 0;
        // The glyphs' boxes (generously) spread over the band's width, and the tallest's height.
        int RowsFor(int glyphs, int[] sizes)
        {
            long area = 0;
            foreach (var size in sizes) area += (long)glyphs * (size + 4) * (size + 4);
            return (int)Math.Min(band.Height, area / band.Width + sizes.Max() + 4);
        }
    }

    /// <summary>A size and the ladder's steps a text of that size passes growing in from a third of it, overshooting it a little.</summary>
    private static int[] LadderAround(int pixels)
    {
        var sizes = new List<int> { pixels };
        for (var step = TextLayout.Step(pixels / 3f, MaxFontPixels); ; step = TextLayout.Step(step + 1, MaxFontPixels))
        {
            if (step != pixels) sizes.Add(step);
            if (step >= pixels * 1.15f || step >= MaxFontPixels) return [.. sizes];
        }
    }

    private GlyphSink? _sink;

    private GlyphSink SinkOn(Microsoft.Xna.Framework.Graphics.GraphicsDevice device) =>
        _sink is { } sink && sink.GraphicsDevice == device ? sink : _sink = new GlyphSink(device);

    private void UseBand(FontSystem fonts)
    {
        _glyphPage = _atlas.CurrentPage;
        _generation = _atlas.Generation;
        fonts.SetFontAtlas(GlyphBand.On(_glyphPage));
    }

    /// <summary>
    /// The band is full (mid-text): the glyphs go on in the band of a fresh page, which the pictures
    /// that come next share too. Glyphs already made stay where they are.
    /// </summary>
    private void Spill(FontSystem fonts)
    {
        _atlas.OpenPage();
        UseBand(fonts);
    }

    public void Draw(Text text, in QuadFrame frame, LayerBatch batch, float alpha = 1f)
    {
        if (string.IsNullOrEmpty(text.Content) || text.Color.A * alpha <= 0 || Fonts is not { } fonts) return;
        var unitPixels = frame.PixelsPerUnit; // virtual px per canvas unit
        var layout = _layouts.GetOrCreateValue(text);
        var fontPixels = layout.PixelsFor(ScreenPixels(text, frame, batch.Letterbox.Scale), MaxFontPixels);
        var font = fonts.GetFont(fontPixels);
        if (!_digitSizes[fontPixels] && !_digitsWanted.Contains(fontPixels) && text.Content.AsSpan().IndexOfAnyInRange('0', '9') >= 0) _digitsWanted.Add(fontPixels);
        var toVirtual = text.FontSize * unitPixels / fontPixels; // font px -> virtual px
        var wrap = text.Wrap ? frame.Size.X * unitPixels / toVirtual : float.PositiveInfinity;
        if (!layout.Matches(text.Content, fontPixels, wrap)) layout.Build(font, text.Content, fontPixels, wrap);

        var lineHeight = font.LineHeight * toVirtual;
        var (horizontal, vertical) = Split(text.Alignment);
        var size = frame.Size * unitPixels;
        var blockHeight = lineHeight * layout.Lines.Count;
        var top = vertical switch { 0 => size.Y, 1 => (size.Y + blockHeight) / 2f, _ => blockHeight };
        var color = text.Color.WithAlpha(text.Color.A * alpha).ToPremultiplied();
        var outline = text.OutlineColor.A > 0 ? text.OutlineColor.WithAlpha(text.OutlineColor.A * alpha).ToPremultiplied() : (XColor?)null;
        var scale = new XVector2(toVirtual);
        var origin = batch.Letterbox.FlipY(frame.Origin);
        // Where the font library puts each glyph is kept with the layout: asking it again every
        // frame (its glyph and kerning look-ups) cost a third of the battle's drawing.
        if (!layout.HasQuads(GlyphsStarted)) layout.RecordQuads(font, SinkOn(batch.Sprites.GraphicsDevice), GlyphsStarted);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var lineWidth = layout.Lines[i].Width * toVirtual;
            var x = horizontal switch { 0 => 0, 1 => (size.X - lineWidth) / 2f, _ => size.X - lineWidth };
            var position = origin + new XVector2(x, i * lineHeight - top);
            var glyphs = layout.QuadsOf(i);
            if (outline is { } o)
            {
                var reach = Math.Max(1.5f, text.FontSize * unitPixels / 16f);
                foreach (var d in OutlineOffsets) DrawGlyphs(batch.Sprites, glyphs, position + d * reach, o, scale);
            }
            DrawGlyphs(batch.Sprites, glyphs, position, color, scale);
        }
    }

    /// <summary>
    /// A line's glyphs as the font library draws them at <paramref name="position"/> and
    /// <paramref name="scale"/>: it places each at the position plus its offset times the scale.
    /// </summary>
    private static void DrawGlyphs(Microsoft.Xna.Framework.Graphics.SpriteBatch sprites, ReadOnlySpan<GlyphQuad> glyphs, XVector2 position, XColor color, XVector2 scale)
    {
        foreach (ref readonly var glyph in glyphs)
            sprites.Draw(glyph.Texture, glyph.At(position, scale), glyph.Source, color, 0, XVector2.Zero, scale, Microsoft.Xna.Framework.Graphics.SpriteEffects.None, 0);
    }

    /// <summary>The text's size in window pixels, as its glyphs are rasterised.</summary>
    private static int ScreenPixels(Text text, in QuadFrame frame, float windowScale) =>
        Math.Clamp((int)MathF.Round(text.FontSize * frame.PixelsPerUnit * windowScale), 4, MaxFontPixels);

    /// <summary>Column (0 left, 1 centre, 2 right) and row (0 top, 1 middle, 2 bottom).</summary>
    private static (int Horizontal, int Vertical) Split(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);
}
