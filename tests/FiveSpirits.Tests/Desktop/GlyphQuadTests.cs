/*
 * Opens the real desktop host and does its comparing inside the AfterDraw callback, where a
 * graphics device exists. For three strings and four placements, the font library's own DrawText
 * fills one list through the sink, while a layout's quads, recorded once per string, are moved by
 * position and scale into a second. Mismatches are collected as text and the callback then asks
 * the world to quit, so the assertions run only after the host has returned.
 */
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using FontStashSharp;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace FiveSpirits.Tests.Desktop;

/// <summary>A text's glyphs, recorded once, are drawn exactly where the font library itself puts them at any place and scale.</summary>
public sealed class GlyphQuadTests : IDisposable
{
    private readonly ScratchAppFolders _scratch = new("fivespirits-quads-");

    public void Dispose() => _scratch.Dispose();

    [SkippableFact]
    public void RecordedGlyphsMovedAndScaledLandWhereTheFontLibraryDrawsThem()
    {
        // A false answer ends the method here, before a window is opened or anything is compared.
        if (!OwnTestHost.RunsHere(typeof(GlyphQuadTests), nameof(RecordedGlyphsMovedAndScaledLandWhereTheFontLibraryDrawsThem))) return;
        var failures = new List<string>();
        // Counted so that an empty recording, which would match an empty direct draw, cannot pass
        // unnoticed.
        var compared = 0;
        var code = DesktopHost.Run(["--quit-after", "20"], world => world.CreateNode("Main Camera").AddComponent<Camera>(), game => game.AfterDraw = g =>
        {
            var fonts = TextDrawer.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", FiveSpiritsGame.FontFile))!;
            var sink = new GlyphSink(g.GraphicsDevice);
            var direct = new List<GlyphQuad>();
            foreach (var (content, pixels) in new[] { ("五行之灵 Five Spirits", 24), ("法力：6/7", 13), ("AVAW 第3波 / 共4波", 31) })
            {
                var font = fonts.GetFont(pixels);
                var layout = new TextLayout();
                layout.Build(font, content, pixels, float.PositiveInfinity);
                layout.RecordQuads(font, sink, 0);
                foreach (var (position, scale) in new[] { (new XVector2(0, 0), 1f), (new XVector2(137.25f, -411.6f), 0.6f), (new XVector2(-3.3f, 999.9f), 1.37f), (new XVector2(270.5f, 480.125f), 2.5f) })
                {
                    direct.Clear();
                    sink.Into = direct;
                    font.DrawText(sink, content, position, XColor.White, 0, XVector2.Zero, new XVector2(scale));
                    sink.Into = null;
                    // The 0 is the index given to RecordQuads. Only Offset is replaced, so every
                    // other value of a quad has to match as it was recorded.
                    var replayed = layout.QuadsOf(0).ToArray().Select(q => q with { Offset = q.At(position, new XVector2(scale)) }).ToList();
                    compared += replayed.Count;
                    // Equality is exact, with no tolerance. Zip stops at the shorter list, so a
                    // difference in count alone is still reported, but with no pair after the
                    // colon.
                    if (!direct.SequenceEqual(replayed)) failures.Add(content + " at " + position + " x" + scale + ": " + string.Join(" ", direct.Zip(replayed).Where(p => p.First != p.Second).Take(3)));
                }
            }
            g.World.Screen.Quit();
        });

        // The message is built before the check, so the log has to exist even when the run
        // succeeds.
        Assert.True(code == 0, File.ReadAllText(Path.Combine(_scratch.Folder.FullName, "FiveSpirits.log")));
        // The strings hold 32 characters besides spaces; at one quad each, four placements give
        // 128.
        Assert.True(compared > 100, compared + " glyphs compared");
        Assert.Empty(failures);
    }
}
