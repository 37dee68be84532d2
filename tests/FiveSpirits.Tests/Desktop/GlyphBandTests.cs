using System.Numerics;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using StbImageSharp;

namespace FiveSpirits.Tests.Desktop;

/// <summary>The texts' glyphs share the atlas pages with the pictures, each in its own part of the page.</summary>
public sealed class GlyphBandTests : IDisposable
{
    private readonly ScratchAppFolders _scratch = new("fivespirits-glyphs-");

    public void Dispose() => _scratch.Dispose();

    [Theory]
    [InlineData(34, 34)]    // small icons: many rows
    [InlineData(514, 152)]  // wide strips
    [InlineData(152, 514)]  // tall pictures
    [InlineData(1026, 514)] // the largest packed
    public void PicturesFillAPageDownToTheBandAndNoFurther(int width, int height)
    {
        var packer = TextureAtlas.PicturePacker();
        var placed = new List<(int X, int Y)>();
        while (packer.Place(width, height) is { } at) placed.Add(at);

        Assert.True(placed.Count >= 2, placed.Count + " placed");
        Assert.All(placed, p => Assert.True(p.X >= 0 && p.X + width <= TextureAtlas.PageWidth && p.Y >= 0 && p.Y + height <= TextureAtlas.PictureHeight, p.ToString()));
        // No two overlap (same size: a shared corner region means overlap).
        Assert.Equal(placed.Count, placed.Distinct().Count());
        Assert.All(placed, p => Assert.DoesNotContain(placed, q => q != p && Math.Abs(q.X - p.X) < width && Math.Abs(q.Y - p.Y) < height));
        // Full is full: a second, smaller picture does not slip in below the last row either.
        Assert.Null(packer.Place(width, TextureAtlas.PictureHeight));
    }

    [Theory]
    [InlineData(20, 24)]
    [InlineData(96, 110)]
    [InlineData(260, 300)]
    public void GlyphsFillOnlyTheBandBelowThePictures(int width, int height)
    {
        var band = GlyphBand.On(null);
        var rects = new List<(int X, int Y)>();
        int x = 0, y = 0;
        while (band.AddRect(width, height, ref x, ref y)) rects.Add((x, y));

        Assert.NotEmpty(rects);
        Assert.All(rects, r => Assert.True(r.X >= 0 && r.X + width <= TextureAtlas.PageWidth &&
            r.Y >= TextureAtlas.PictureHeight && r.Y + height <= TextureAtlas.PageHeight, r.ToString()));
        // The whole band is used, not just its first row.
        Assert.Equal(TextureAtlas.PageWidth / width * (TextureAtlas.GlyphBandHeight / height), rects.Count);
    }

    /// <summary>
    /// On a black screen: a small "五行" (rasterised first, into the first page's band), a line of
    /// large glyphs that overflows the band, then "五行" a size smaller, whose glyphs go to the page
    /// the overflow opened; a picture at the left and one at the right. Gives the overflowing line.
    /// </summary>
    private static Node Scene(World world)
    {
        world.CreateNode("Main Camera").AddComponent<Camera>().BackgroundColor = new Color(0, 0, 0);
        var canvas = world.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        Text Add(string name, string content, float size, float y, float width)
        {
            var text = world.CreateNode(name, canvas).AddComponent<Text>();
            text.Content = content;
            text.FontSize = size;
            text.Wrap = false;
            text.Color = new Color(1, 1, 1);
            text.Rect.SizeDelta = new Vector2(width, size * 1.6f);
            text.Rect.AnchoredPosition = new Vector2(0, y);
            return text;
        }
        Add("Before", "五行", 201, 500, 800);
        var overflow = Add("Overflow", "金木水火土风雷电冰光暗天地日月星山川海云雨雪花草石的一是不了人我在有他这中大来上国个到说们为子和你出道也", 500, -200, 800); // clamped to the largest glyph size
        Add("After", "五行", 200, -650, 800);
        var picture = world.CreateNode("Picture", canvas).AddComponent<Image>();
        picture.Sprite = ResourceStore.Of(world).LoadSprite("Sprites/Game/BoardElement/1");
        picture.Rect.SizeDelta = new Vector2(150, 150);
        picture.Rect.AnchoredPosition = new Vector2(-350, 150);
        var kept = world.CreateNode("Kept", canvas).AddComponent<Image>();
        kept.Sprite = ResourceStore.Of(world).LoadSprite("Sprites/Game/BoardElement/2");
        kept.Rect.SizeDelta = new Vector2(150, 150);
        kept.Rect.AnchoredPosition = new Vector2(350, 150);
        return overflow.Node;
    }

    [SkippableFact]
    public void AFullBandSpillsIntoAFreshPageAndAtANewSceneGlyphsAndPicturesStartOverDrawnCorrectly()
    {
        if (!OwnTestHost.RunsHere(typeof(GlyphBandTests), nameof(AFullBandSpillsIntoAFreshPageAndAtANewSceneGlyphsAndPicturesStartOverDrawnCorrectly))) return;
        var frames = 0;
        var spilled = 0;
        Microsoft.Xna.Framework.Graphics.Texture2D? newest = null;
        Texture? left = null, right = null;
        object? leftSlot = null, rightSlot = null;
        IDisposable? ahead = null;
        var failures = new List<string>();
        var shots = new List<string>();
        void Check(bool ok, string what)
        {
            if (!ok) failures.Add("frame " + frames + ": " + what);
        }

        Node? overflow = null;
        var code = DesktopHost.Run(["--quit-after", "20"], world => overflow = Scene(world), game => game.AfterDraw = g =>
        {
            frames++;
            var atlas = g.Renderer.Atlas;
            var texts = g.Renderer.Texts;
            if (frames == 2)
            {
                left = g.World.FindNode("Picture")!.GetComponent<Image>()!.Sprite!.Texture;
                right = g.World.FindNode("Kept")!.GetComponent<Image>()!.Sprite!.Texture;
                // The next screen asks for the right picture ahead, as a scene about to load does.
                ahead = g.World.GetService<IPicturePreloader>()!.Preload([right]);
            }
            if (frames == 3)
            {
                spilled = atlas.PageCount;
                Check(spilled >= 2, "the overflow opened no page");
                Check(texts.GlyphPage == atlas.CurrentPage, "new glyphs do not go to the newest page");
                Check(texts.GlyphTextures.All(t => atlas.Pages.Contains(t!)), "a glyph page of the font library's own");
                shots.Add(_scratch.Shot(g, "spilled.png"));
                // The next scene, as the host tells of it: the pictures let go, the long line gone.
                newest = atlas.CurrentPage;
                (leftSlot, rightSlot) = (left!.HostHandle, right!.HostHandle);
                atlas.SceneChanged();
                ahead!.Dispose();
                overflow!.SetActive(false);
            }
            if (frames == 6)
            {
                Check(atlas.PageCount == 1 && atlas.CurrentPage == newest, "the scene did not keep just the newest page");
                Check(texts.GlyphPage == atlas.CurrentPage, "the glyphs are not where the pictures go");
                Check(right!.HostHandle == rightSlot, "the picture put in ahead for the next screen was let go");
                Check(left!.HostHandle is AtlasSlot && left.HostHandle != leftSlot, "the last scene's picture was not read again");
                Check(texts.GlyphTextures.All(t => t == atlas.CurrentPage), "glyphs still drawn from an older page");
                shots.Add(_scratch.Shot(g, "moved.png"));
                g.World.Screen.Quit();
            }
        });

        Assert.True(code == 0, File.ReadAllText(Path.Combine(_scratch.Folder.FullName, "FiveSpirits.log")));
        Assert.Empty(failures);
        Assert.Equal(2, shots.Count);
        ahead?.Dispose();
        var ink = shots.Select(shot => Measure(ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha))).ToList();
        foreach (var (before, after, _, _) in ink)
        {
            Assert.True(before > 1500, "the first text shows " + before + " lit pixels");
            // Both sizes round to nearly the same glyphs: a glyph written to the wrong place would show as garble or nothing.
            Assert.InRange(after, before * 0.85, before * 1.15);
        }
        // The pictures before the scene change and after it: the left one read again, the right one kept.
        Assert.True(ink[0].Left > 300 && ink[0].Right > 300, "the pictures show " + ink[0].Left + " and " + ink[0].Right + " lit pixels");
        Assert.Equal((ink[0].Left, ink[0].Right), (ink[1].Left, ink[1].Right));
    }

    /// <summary>
    /// Lit pixels of "五行" at canvas y 500 (window y 180) and at -650 (window y 870), 0.6 window px
    /// a unit, about 120 px tall; lit pixels of the pictures (90 px square at window x 105 and 435, y 390).
    /// </summary>
    private static (int Before, int After, int Left, int Right) Measure(ImageResult image)
    {
        var pixels = new ScreenshotPixels(image);
        static bool Lit(int r, int g, int b) => r + g + b > 300;
        return (pixels.Count(0, 110, image.Width, 140, (r, _, _) => r > 128), pixels.Count(0, 800, image.Width, 140, (r, _, _) => r > 128),
            pixels.Count(60, 345, 90, 90, Lit), pixels.Count(390, 345, 90, 90, Lit));
    }
}
