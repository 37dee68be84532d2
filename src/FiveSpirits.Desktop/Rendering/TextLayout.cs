using FontStashSharp;

namespace FiveSpirits.Desktop;

/// <summary>
/// A text broken into lines that fit a width. Chinese breaks between any two characters (but
/// not before a closing mark such as "。" or after an opening one such as "（"), Latin text at
/// spaces; an explicit newline always breaks. Kept per text until it changes.
/// </summary>
internal sealed class TextLayout
{
    public string Content { get; private set; } = "";

    public int FontPixels { get; private set; }

    public float WrapWidth { get; private set; }

    public List<TextLine> Lines { get; } = [];

    // The glyphs of every line, one after another, as the font library places them at no offset and
    // scale 1; where each line's start (and, last, where the glyphs end); the glyphs' generation they were made in.
    private readonly List<GlyphQuad> _quads = [];
    private readonly List<int> _lineStarts = [];
    private int _quadsGlyphs = -1;

    /// <summary>Draws a changed size must hold before the text is drawn at exactly that size.</summary>
    public const int HoldDraws = 30;

    // The text's size on screen at its last draw, in font pixels (0: not drawn yet), and for how many draws it has held.
    private int _lastPixels;
    private int _held;

    /// <summary>
    /// The font size to draw at for a size on screen of <paramref name="pixels"/>: that size once it
    /// holds; while it keeps changing (a text growing or shrinking in a tween, which may keep one
    /// size for a few fast frames), the next step up of a coarse ladder, drawn a little scaled down,
    /// so the glyphs are not rasterised again at every size the text passes through (each new size
    /// cost milliseconds in its frame).
    /// </summary>
    public int PixelsFor(int pixels, int max)
    {
        if (pixels != _lastPixels)
        {
            _held = _lastPixels == 0 ? HoldDraws : 0; // first drawn: its own size at once
            _lastPixels = pixels;
        }
        else if (_held < HoldDraws)
        {
            _held++;
        }
        return _held >= HoldDraws ? pixels : Step(pixels, max);
    }

    /// <summary>The ladder's step a changing size of <paramref name="pixels"/> is drawn from (the next one up).</summary>
    public static int Step(float pixels, int max)
    {
        var step = 4f;
        while (step < pixels) step *= 1.5f;
        return Math.Min((int)MathF.Ceiling(step), max);
    }

    /// <summary>
    /// A text not drawn yet whose glyphs were made ahead at <paramref name="pixels"/>, the size it
    /// has on screen while hidden: drawn first at that size, it is drawn at it at once; first drawn
    /// at another (a notice that pops in from small), it counts as changing, so it is drawn from the
    /// ladder's steps, which were made ahead too, instead of making glyphs at that exact size.
    /// </summary>
    public void Expect(int pixels)
    {
        if (_lastPixels != 0) return;
        _lastPixels = pixels;
        _held = HoldDraws;
    }

    public bool Matches(string content, int fontPixels, float wrapWidth) =>
        fontPixels == FontPixels && content == Content &&
        (wrapWidth == WrapWidth || Math.Abs(wrapWidth - WrapWidth) < 0.5f); // equal covers "no wrap" (infinity)

    /// <summary>Lays the text out at a font size; <paramref name="wrapWidth"/> is in that font's pixels (infinite: no wrap).</summary>
    public void Build(DynamicSpriteFont font, string content, int fontPixels, float wrapWidth)
    {
        Content = content;
        FontPixels = fontPixels;
        WrapWidth = wrapWidth;
        Lines.Clear();
        _quadsGlyphs = -1;
        foreach (var paragraph in content.Replace("\r\n", "\n").Split('\n')) Wrap(font, paragraph, wrapWidth);
    }

    /// <summary>Whether the lines' glyphs are recorded for the glyphs made since they last started over for the <paramref name="glyphs"/>-th time.</summary>
    public bool HasQuads(int glyphs) => _quadsGlyphs == glyphs;

    /// <summary>Records where the font library puts each line's glyphs (making those not made yet), at no offset and scale 1.</summary>
    public void RecordQuads(DynamicSpriteFont font, GlyphSink sink, int glyphs)
    {
        _quads.Clear();
        _lineStarts.Clear();
        sink.Into = _quads;
        try
        {
            foreach (var line in Lines)
            {
                _lineStarts.Add(_quads.Count);
                font.DrawText(sink, line.Text, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Color.White, 0, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Vector2.One);
            }
        }
        finally
        {
            sink.Into = null;
        }
        _lineStarts.Add(_quads.Count);
        _quadsGlyphs = glyphs;
    }

    /// <summary>The recorded glyphs of line <paramref name="line"/>.</summary>
    public ReadOnlySpan<GlyphQuad> QuadsOf(int line) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_quads)[_lineStarts[line].._lineStarts[line + 1]];

    private void Wrap(DynamicSpriteFont font, string text, float width)
    {
        var start = 0;
        while (start < text.Length)
        {
            var end = start;
            var lastBreak = -1;
            while (end < text.Length)
            {
                if (Measure(font, text, start, end + 1) > width && end > start) break;
                end++;
                if (end < text.Length && CanBreakBefore(text, end)) lastBreak = end;
            }
            if (end < text.Length && lastBreak > start) end = lastBreak;
            var line = text[start..end].TrimEnd();
            Lines.Add(new TextLine(line, Measure(font, line, 0, line.Length)));
            start = end;
            while (start < text.Length && text[start] == ' ') start++;
        }
        if (text.Length == 0) Lines.Add(new TextLine("", 0));
    }

    /// <summary>Closing marks never begin a line and opening ones never end one: the character beside them goes with them.</summary>
    private const string NoLineStart = "，。、；：！？）」』》〉】…%％,.;:!?)";
    private const string NoLineEnd = "（「『《〈【(";

    private static bool CanBreakBefore(string text, int i) =>
        NoLineStart.IndexOf(text[i]) < 0 && NoLineEnd.IndexOf(text[i - 1]) < 0 &&
        (text[i] == ' ' || text[i - 1] == ' ' || IsWide(text[i]) || IsWide(text[i - 1]));

    private static bool IsWide(char c) => c >= '\u2E80';

    private static float Measure(DynamicSpriteFont font, string text, int start, int end) =>
        end <= start ? 0 : font.MeasureString(text.Substring(start, end - start)).X;
}
