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

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, "expected " + expected + ", got " + actual);
}
