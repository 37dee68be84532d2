using FiveSpirits.Desktop;
using FontStashSharp;

namespace FiveSpirits.Tests.Desktop;

/// <summary>Line breaking with the bundled font (measuring needs no graphics device).</summary>
public sealed class TextLayoutTests
{
    private static readonly Lazy<DynamicSpriteFont> Font = new(() =>
    {
        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", FiveSpiritsGame.FontFile)));
        return fonts.GetFont(20);
    });

    [Theory]
    [InlineData("五行之灵引擎已就绪", 3.5f, new[] { "五行之", "灵引擎", "已就绪" })]       // Chinese breaks anywhere
    [InlineData("fire and water", 6f, new[] { "fire and", "water" })]                  // Latin breaks at spaces
    [InlineData("金木\n水火土", 100f, new[] { "金木", "水火土" })]                       // a newline always breaks
    [InlineData("五行之灵", float.PositiveInfinity, new[] { "五行之灵" })]               // no wrap: one line
    [InlineData("灵", 0.1f, new[] { "灵" })]                                            // too narrow: still one glyph a line
    [InlineData("金木水。火土", 3.5f, new[] { "金木", "水。火", "土" })]                   // no line starts with a closing mark
    [InlineData("金木，水火土", 2.5f, new[] { "金", "木，", "水火", "土" })]
    [InlineData("金木（水火）", 3.5f, new[] { "金木", "（水", "火）" })]                   // nor ends with an opening one
    public void LinesFitTheWidth(string text, float widthInGlyphs, string[] expected)
    {
        var glyph = Font.Value.MeasureString("灵").X;
        var layout = new TextLayout();

        layout.Build(Font.Value, text, 20, widthInGlyphs * glyph);

        Assert.Equal(expected, layout.Lines.Select(l => l.Text));
        Assert.All(layout.Lines.Where(l => l.Text.Length > 1), l => Assert.True(l.Width <= widthInGlyphs * glyph + 0.5f));
    }

    [Fact]
    public void LayoutIsKeptUntilTextSizeOrWidthChange()
    {
        var layout = new TextLayout();
        layout.Build(Font.Value, "五行", 20, float.PositiveInfinity);

        Assert.True(layout.Matches("五行", 20, float.PositiveInfinity));
        Assert.False(layout.Matches("五行之灵", 20, float.PositiveInfinity));
        Assert.False(layout.Matches("五行", 24, float.PositiveInfinity));
        Assert.False(layout.Matches("五行", 20, 100));
    }

    [Fact]
    public void A_text_whose_size_changes_every_draw_is_drawn_from_a_few_sizes_and_from_its_own_once_it_holds()
    {
        var layout = new TextLayout();
        var tween = Enumerable.Range(11, 19).ToArray(); // 11 to 29 px, one more each frame

        var drawn = tween.Select(px => (Screen: px, Font: layout.PixelsFor(px, 256))).ToList();

        Assert.Equal(11, drawn[0].Font); // first drawn: its own size
        Assert.All(drawn.Skip(1), d => Assert.InRange(d.Font, d.Screen, d.Screen * 1.5 + 1)); // never blown up, never far down
        Assert.InRange(drawn.Select(d => d.Font).Distinct().Count(), 2, 5); // not 19 sizes of glyphs
        var holding = Enumerable.Range(0, TextLayout.HoldDraws).Select(_ => layout.PixelsFor(29, 256)).ToList();
        Assert.Equal(29, holding[^1]); // the size holds: its own again
        Assert.NotEqual(29, holding[0]); // not while a tween may still be on
        Assert.Equal(256, layout.PixelsFor(250, 256)); // no larger than the glyph band takes
    }
}
