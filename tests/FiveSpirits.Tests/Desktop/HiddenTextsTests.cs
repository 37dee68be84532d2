using System.Numerics;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Tests.Desktop;

/// <summary>A text not shown yet has its glyphs made between frames, so the frames that pop it in make none.</summary>
public sealed class HiddenTextsTests : IDisposable
{
    private readonly ScratchAppFolders _scratch = new("fivespirits-hiddentexts-");

    public void Dispose() => _scratch.Dispose();

    // The notice pops in from 0.4 of its size, overshoots and settles, as the battle's notices do.
    private static readonly float[] PopScales = [0.4f, 0.5f, 0.62f, 0.75f, 0.88f, 1f, 1.08f, 1.05f, 1f];

    [SkippableFact]
    public void AHiddenNoticesGlyphsAreMadeAfterTheFirstFrameAndItsPopMakesNone()
    {
        if (!OwnTestHost.RunsHere(typeof(HiddenTextsTests), nameof(AHiddenNoticesGlyphsAreMadeAfterTheFirstFrameAndItsPopMakesNone))) return;
        var frames = 0;
        var ink = new List<int>();
        var shownAt = 0;
        var failures = new List<string>();
        Node? notice = null;
        var code = DesktopHost.Run(["--quit-after", "20"], world => notice = Scene(world), game => game.AfterDraw = g =>
        {
            frames++;
            ink.Add(BandInk(g));
            // Shown once the glyphs made ahead have held still for a few frames.
            if (shownAt == 0 && frames > 6 && ink[^1] == ink[^4] && ink[^1] > ink[0]) shownAt = frames;
            if (shownAt == 0 && frames < 600) return;
            var step = frames - shownAt;
            if (step > 0 && step <= PopScales.Length + TextLayout.HoldDraws && ink[^1] != ink[^2])
                failures.Add("frame " + step + " of the notice made glyphs: band ink " + ink[^2] + " -> " + ink[^1]);
            if (step < PopScales.Length)
            {
                notice!.SetActive(true);
                notice.LocalScale = new Vector3(PopScales[step], PopScales[step], 1);
            }
            else if (step > PopScales.Length + TextLayout.HoldDraws) g.World.Screen.Quit();
        });
        Assert.True(code == 0, File.ReadAllText(Path.Combine(_scratch.Folder.FullName, "FiveSpirits.log")));
        // Made in the first frame, they would be in its band already, and the band would never grow after it.
        Assert.True(shownAt > 0, "no glyphs were made ahead after the first frame: band ink by frame " + string.Join(",", ink.Take(20)));
        Assert.Empty(failures);
    }

    /// <summary>Lit pixels in the glyph band of the page the glyphs go to.</summary>
    private static int BandInk(FiveSpiritsGame game)
    {
        var page = game.Renderer.Texts.GlyphPage!;
        var band = new XRectangle(0, page.Height - TextureAtlas.GlyphBandHeight, page.Width, TextureAtlas.GlyphBandHeight);
        var pixels = new XColor[band.Width * band.Height];
        page.GetData(0, band, pixels, 0, pixels.Length);
        return pixels.Count(p => p.A > 0);
    }

    /// <summary>A title shown and a notice not shown yet (returned).</summary>
    private static Node Scene(World world)
    {
        world.CreateNode("Main Camera").AddComponent<Camera>().BackgroundColor = new Color(0, 0, 0);
        var canvas = world.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        Label(world, canvas, "Title", "五行", 80, 500);
        var notice = world.CreateNode("Notice", canvas);
        notice.AddComponent<RectTransform>().SizeDelta = new Vector2(700, 160);
        Label(world, notice, "Text", "额外回合！", 92, 0);
        notice.SetActive(false);
        return notice;
    }

    private static void Label(World world, Node parent, string name, string content, float size, float y)
    {
        var text = world.CreateNode(name, parent).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Wrap = false;
        text.Color = new Color(1, 1, 1);
        text.Rect.SizeDelta = new Vector2(700, 160);
        text.Rect.AnchoredPosition = new Vector2(0, y);
    }
}
