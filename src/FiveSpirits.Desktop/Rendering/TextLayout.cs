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

    public List<(string Text, float Width)> Lines { get; } = [];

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
        foreach (var paragraph in content.Replace("\r\n", "\n").Split('\n')) Wrap(font, paragraph, wrapWidth);
    }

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
            Lines.Add((line, Measure(font, line, 0, line.Length)));
            start = end;
            while (start < text.Length && text[start] == ' ') start++;
        }
        if (text.Length == 0) Lines.Add(("", 0));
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
