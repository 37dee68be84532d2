/*
 * Runs a two-item scene through DesktopHost and checks that preloading a picture swaps the small
 * first atlas page for a full one without changing what is seen. The after-draw callback inspects
 * frame 1, takes a screenshot and asks for a new picture in frame 2, waits until that picture has
 * a slot, and takes a second screenshot one frame later. Once the host has returned, the gathered
 * failures are asserted and Measure compares the lit pixels of the two shots.
 */
using System.Numerics;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using StbImageSharp;

namespace FiveSpirits.Tests.Desktop;

/// <summary>The first screen is drawn from a small page, which a full one replaces once pictures go in ahead.</summary>
public sealed class FirstPageTests : IDisposable
{
    private readonly ScratchAppFolders _scratch = new("fivespirits-firstpage-");

    public void Dispose() => _scratch.Dispose();

    [SkippableFact]
    public void TheSmallFirstPageGivesWayToAFullOneAndTheFirstScreenIsDrawnFromItAlike()
    {
        if (!OwnTestHost.RunsHere(typeof(FirstPageTests), nameof(TheSmallFirstPageGivesWayToAFullOneAndTheFirstScreenIsDrawnFromItAlike))) return;
        var frames = 0;
        Texture? ahead = null, shown = null;
        IDisposable? asked = null;
        var replacedAt = 0;
        var failures = new List<string>();
        var shots = new List<string>();
        void Check(bool ok, string what)
        {
            // Failures are noted, not thrown, so the run goes on and one pass can report several,
            // with the frame they came from.
            if (!ok) failures.Add("frame " + frames + ": " + what);
        }

        var code = DesktopHost.Run(["--quit-after", "20"], Scene, game => game.AfterDraw = g =>
        {
            frames++;
            var atlas = g.Renderer.Atlas;
            if (frames == 1)
            {
                Check(atlas.PageCount == 1 && (atlas.CurrentPage.Width, atlas.CurrentPage.Height) == (TextureAtlas.FirstPageWidth, TextureAtlas.FirstPageHeight), "the first page is not the small one");
                Check(g.Renderer.Texts.GlyphPage == atlas.CurrentPage, "the first glyphs are not on the first page");
                // Kept so that its handle can be checked again after the swap, when it must point
                // to the full page.
                shown = g.World.FindNode("Shown")!.GetComponent<Image>()!.Sprite!.Texture;
            }
            // Drawn from the small page still (the very first frame's read-back is not to be trusted);
            // the full one comes before the next frame's drawing, as pictures go in ahead.
            if (frames == 2)
            {
                Check(atlas.CurrentPage.Height == TextureAtlas.FirstPageHeight, "the second frame is not drawn from the small page");
                shots.Add(_scratch.Shot(g, "small.png"));
                // A screen still to come asks for a picture not drawn yet.
                ahead = ResourceStore.Of(g.World).LoadSprite("Sprites/Game/BoardElement/3")!.Texture;
                // This request brings on the full page; its handle is held until the run is over.
                asked = g.World.GetService<IPicturePreloader>()!.Preload([ahead]);
            }
            if (frames > 2 && replacedAt == 0 && ahead!.HostHandle is AtlasSlot)
            {
                // Zero until the picture first has a slot, so this branch runs once and fixes the
                // frame the next check counts from.
                replacedAt = frames;
                Check(atlas.PageCount == 1 && (atlas.CurrentPage.Width, atlas.CurrentPage.Height) == (TextureAtlas.PageWidth, TextureAtlas.PageHeight), "no full page alone in place of the small one");
                Check(((AtlasSlot)ahead.HostHandle).Page == atlas.CurrentPage, "the picture asked for ahead is not on the full page");
            }
            else if (replacedAt > 0 && frames == replacedAt + 1)
            {
                // Checked one frame after the picture was first seen in its slot, so a whole draw
                // has taken place with the full page there.
                Check(shown!.HostHandle is AtlasSlot slot && slot.Page == atlas.CurrentPage, "the shown picture was not read into the full page");
                Check(g.Renderer.Texts.GlyphPage == atlas.CurrentPage, "the glyphs did not follow to the full page");
                shots.Add(_scratch.Shot(g, "full.png"));
                g.World.Screen.Quit();
            }
            else if (frames > 600) g.World.Screen.Quit();
        });

        asked?.Dispose();
        Assert.True(code == 0, File.ReadAllText(Path.Combine(_scratch.Folder.FullName, "FiveSpirits.log")));
        Assert.Empty(failures);
        // The 600-frame limit quits without noting a failure, so a picture that never arrived is
        // caught here.
        Assert.True(replacedAt > 0, "the picture asked for ahead never went in");
        var ink = shots.Select(shot => Measure(ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha))).ToList();
        // These floors come before the comparison because two equally blank shots would also
        // compare equal.
        Assert.True(ink[0].Text > 1500 && ink[0].Picture > 300, "the first frame shows " + ink[0] + " lit pixels");
        // Nothing in the scene moves, so the counts must match exactly, whichever page the pixels
        // came from.
        Assert.Equal(ink[0], ink[1]);
    }

    /// <summary>On a black screen: "五行" above, a picture below it.</summary>
    private static void Scene(World world)
    {
        // On black, the lit pixels counted later can come from the text or the picture alone.
        world.CreateNode("Main Camera").AddComponent<Camera>().BackgroundColor = new Color(0, 0, 0);
        var canvas = world.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        var text = world.CreateNode("Text", canvas).AddComponent<Text>();
        text.Content = "五行";
        text.FontSize = 200;
        text.Wrap = false;
        text.Color = new Color(1, 1, 1);
        text.Rect.SizeDelta = new Vector2(800, 320);
        text.Rect.AnchoredPosition = new Vector2(0, 500);
        var picture = world.CreateNode("Shown", canvas).AddComponent<Image>();
        picture.Sprite = ResourceStore.Of(world).LoadSprite("Sprites/Game/BoardElement/1");
        picture.Rect.SizeDelta = new Vector2(150, 150);
        picture.Rect.AnchoredPosition = new Vector2(0, 150);
    }

    /// <summary>Lit pixels of the text (window y 110-250) and of the picture (90 px square at window x 225, y 345).</summary>
    private static (int Text, int Picture) Measure(ImageResult image)
    {
        var pixels = new ScreenshotPixels(image);
        // The window is 540 x 960 at 0.6 px a canvas unit, measured from its centre. The text at y
        // 500 lies at 480 - 300 = 180, the middle of the strip 110-250; the 150-unit picture at y
        // 150 is 90 px wide around (270, 390), so its square starts at (225, 345). Moving or
        // resizing either item in Scene means changing these numbers.
        return (pixels.Count(0, 110, image.Width, 140, (r, _, _) => r > 128), pixels.Count(225, 345, 90, 90, (r, g, b) => r + g + b > 300));
    }
}
