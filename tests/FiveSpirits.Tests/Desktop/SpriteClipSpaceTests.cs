/*
 * Checks how a clip rectangle set on a board is carried into the frame of a sprite below it, whose
 * origin is the sprite's corner. Scene builds the pair, each test changes the sprite's scale or
 * rotation, and InFrame is asked for the kind of fit and the bounds.
 */
using System.Numerics;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Desktop;

public class SpriteClipSpaceTests
{
    private static (SpriteClip Clip, Node Sprite) Scene()
    {
        var world = new World(new ManualClock());
        var board = world.CreateNode("board");
        board.LocalPosition = new Vector3(2, 1, 0);
        var clip = board.AddComponent<SpriteClip>();
        // On the board the clip spans x -0.2 to 1.8 and y -1 to 2.
        clip.Min = new Vector2(-0.2f, -1);
        clip.Size = new Vector2(2, 3);
        return (clip, world.CreateNode("sprite", board));
    }

    // A 0.75 square sprite centred on its node: its frame starts at (-0.375, -0.375).
    private static readonly Vector2 FrameOrigin = new(-0.375f);

    [Fact]
    public void A_mirrored_sprite_gets_the_clip_on_its_mirrored_side()
    {
        var (clip, sprite) = Scene();
        sprite.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(ClipFit.Axes, SpriteClipSpace.InFrame(clip, sprite.LocalToWorld, FrameOrigin, out var min, out var max));
        // The clip's left edge (-0.2 on the board) is 0.2 to the sprite's own right, 0.575 into its frame.
        Assert.Equal(0.575f, max.X, 4);
        // The far edge, 1.8 on the board, mirrors to -1.8; less the origin of -0.375 that is
        // -1.425. Y is not mirrored, so -1 and 2 just gain 0.375.
        Assert.Equal(-1.425f, min.X, 4);
        Assert.Equal((-0.625f, 2.375f), (min.Y, max.Y));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(180f, true)]
    [InlineData(30f, false)]
    [InlineData(90f, false)]
    public void Only_a_sprite_sharing_the_clip_axes_is_cut_on_the_cpu(float rotation, bool onCpu)
    {
        var (clip, sprite) = Scene();
        sprite.LocalRotation = rotation;
        Assert.Equal(onCpu ? ClipFit.Axes : ClipFit.Turned, SpriteClipSpace.InFrame(clip, sprite.LocalToWorld, FrameOrigin, out _, out _));
    }

    [Fact]
    public void A_sprite_scaled_to_nothing_is_not_drawn()
    {
        var (clip, sprite) = Scene();
        sprite.LocalScale = new Vector3(0, 1, 1);
        Assert.Equal(ClipFit.Degenerate, SpriteClipSpace.InFrame(clip, sprite.LocalToWorld, FrameOrigin, out _, out _));
    }
}
