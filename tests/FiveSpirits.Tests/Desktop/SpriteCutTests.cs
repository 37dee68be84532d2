using System.Numerics;
using FiveSpirits.Desktop;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Tests.Desktop;

public class SpriteCutTests
{
    // A 150 x 150 px picture at (300, 40) on its page, 0.75 units square: 200 px a unit.
    private static readonly Vector2 Size = new(0.75f, 0.75f);
    private static readonly XRectangle Source = new(300, 40, 150, 150);

    [Theory]
    // Clip top edge 0.25 units up the sprite: the bottom third shows, i.e. the last 50 rows of the picture.
    [InlineData(false, false, 0.25f, 0f, 0.25f, 300, 140, 150, 50)]
    // Flipped vertically the picture's first rows land at the bottom, so those are kept.
    [InlineData(false, true, 0.25f, 0f, 0.25f, 300, 40, 150, 50)]
    // A flip across the cut axis changes nothing vertically.
    [InlineData(true, false, 0.25f, 0f, 0.25f, 300, 140, 150, 50)]
    // An edge inside a texel rounds inward: 0.2512 units is 50.24 px, so 50 rows stay and the region ends at 0.25.
    [InlineData(false, false, 0.2512f, 0f, 0.25f, 300, 140, 150, 50)]
    public void A_clip_across_the_top_keeps_the_matching_rows(bool flipX, bool flipY, float clipTop,
        float y0, float y1, int sx, int sy, int sw, int sh)
    {
        Assert.True(SpriteCut.TryClip(Size, Source, flipX, flipY, new Vector2(-1, -1), new Vector2(2, clipTop), out var cut));
        Assert.Equal((0f, 0.75f), (cut.X0, cut.X1));
        Assert.Equal(y0, cut.Y0, 4);
        Assert.Equal(y1, cut.Y1, 4);
        Assert.Equal(new XRectangle(sx, sy, sw, sh), cut.Source);
    }

    [Theory]
    // Keep the left 0.3 units (60 columns): unflipped the picture's left columns, flipped its right ones.
    [InlineData(false, 300)]
    [InlineData(true, 390)]
    public void A_clip_across_the_side_follows_the_horizontal_flip(bool flipX, int sourceX)
    {
        Assert.True(SpriteCut.TryClip(Size, Source, flipX, false, new Vector2(-1, -1), new Vector2(0.3f, 2), out var cut));
        Assert.Equal(0f, cut.X0, 4);
        Assert.Equal(0.3f, cut.X1, 4);
        Assert.Equal((0f, 0.75f), (cut.Y0, cut.Y1));
        Assert.Equal(new XRectangle(sourceX, 40, 60, 150), cut.Source);
    }

    [Theory]
    [InlineData(0.8f, 0f, 2f, 1f)] // wholly right of it
    [InlineData(-1f, 0.76f, 1f, 2f)] // wholly above it
    [InlineData(-1f, -1f, 1f, 0.002f)] // less than one row left
    public void A_sprite_wholly_outside_its_clip_is_skipped(float minX, float minY, float maxX, float maxY) =>
        Assert.False(SpriteCut.TryClip(Size, Source, false, false, new Vector2(minX, minY), new Vector2(maxX, maxY), out _));

    [Fact]
    public void A_sprite_wholly_inside_is_drawn_whole()
    {
        Assert.True(SpriteCut.TryClip(Size, Source, true, true, new Vector2(-0.1f), new Vector2(0.9f), out var cut));
        Assert.Equal(new SpriteCut(0, 0, 0.75f, 0.75f, Source), cut);
    }
}
