using System.Numerics;
using FiveSpirits.Desktop;

namespace FiveSpirits.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0.6f, 0, 0)]      // the start size: exactly the reference aspect
    [InlineData(1280, 960, 0.6f, 370, 0)]   // wide window: bars left and right
    [InlineData(900, 2000, 1f, 0, 200)]     // tall window: bars above and below
    public void ReferenceCanvasFitsTheWindowCentred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 3);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
    }

    [Fact]
    public void WindowPixelsMapToTheVirtualScreenWithYUp()
    {
        var box = Letterbox.Fit(1280, 960);

        AssertNear(new Vector2(0, 1600), box.WindowToVirtual(370, 0));      // top-left of the picture
        AssertNear(new Vector2(900, 0), box.WindowToVirtual(910, 960));     // bottom-right
        AssertNear(new Vector2(450, 800), box.WindowToVirtual(640, 480));   // centre
        Assert.True(box.WindowToVirtual(100, 480).X < 0);                     // on the left bar: off the screen
    }

    [Theory]
    [InlineData(540, 960)]   // the reference aspect: no bars
    [InlineData(1280, 960)]  // wide: bars left and right
    [InlineData(900, 2000)]  // tall: bars above and below
    [InlineData(701, 433)]   // odd sizes: fractional offsets
    public void DrawingInputAndScissorShareOneMappingAtEveryAspect(int width, int height)
    {
        var box = Letterbox.Fit(width, height);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(900, 1600), new Vector2(450, 800), new Vector2(120, 1333) })
        {
            // Where the sprite batch puts a virtual point, the pointer reads it back.
            var drawn = Microsoft.Xna.Framework.Vector2.Transform(box.FlipY(p), box.Transform);
            AssertNear(p, box.WindowToVirtual(drawn.X, drawn.Y));
        }

        // The whole virtual screen clips to the viewport (rounded outwards where the offsets are fractional),
        // which the bars surround evenly.
        var all = box.VirtualToWindow(Vector2.Zero, new Vector2(900, 1600));
        var viewport = box.Viewport;
        Assert.True(all.Contains(viewport) && all.Width - viewport.Width <= 1 && all.Height - viewport.Height <= 1, $"{all} against {viewport}");
        Assert.True(Math.Abs(all.Left - (width - all.Right)) <= 1 && Math.Abs(all.Top - (height - all.Bottom)) <= 1, $"{all} is not centred in {width} x {height}");

        // A clip's scissor holds the window pixels that the pointer maps inside it, and no more than a pixel beyond.
        var (min, max) = (new Vector2(100, 200), new Vector2(400, 700));
        var clip = box.VirtualToWindow(min, max);
        var inside = box.WindowToVirtual(clip.Left + 1, clip.Top + 1);
        var beyond = box.WindowToVirtual(clip.Right + 1, clip.Bottom + 1);
        Assert.True(inside.X >= min.X - 1 / box.Scale && inside.Y <= max.Y + 1 / box.Scale, $"{inside} outside the clip");
        Assert.True(beyond.X > max.X && beyond.Y < min.Y, $"{beyond} is past the clip's corner yet inside {clip}");
        Assert.True(clip.Width <= (max.X - min.X) * box.Scale + 2 && clip.Height <= (max.Y - min.Y) * box.Scale + 2, clip.ToString());
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, "expected " + expected + ", got " + actual);
}
