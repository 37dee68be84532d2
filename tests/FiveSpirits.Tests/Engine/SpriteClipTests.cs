/*
 * Checks which SpriteClip applies to a renderer and which points a clip lets in. The lookup starts
 * at the renderer's own node and climbs through the parents to the first enabled clip, so the
 * answer follows the current tree and changes with reparenting.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class SpriteClipTests
{
    [Fact]
    public void The_nearest_enabled_clip_up_the_tree_applies_to_descendants_only()
    {
        var world = new World(new ManualClock());
        var root = world.CreateNode("root");
        var board = world.CreateNode("board", root);
        var outer = board.AddComponent<SpriteClip>();
        var piece = world.CreateNode("piece", board);
        var icon = world.CreateNode("icon", piece).AddComponent<SpriteRenderer>();
        var inner = world.CreateNode("inner", board);
        var innerClip = inner.AddComponent<SpriteClip>();
        var deep = world.CreateNode("deep", inner).AddComponent<SpriteRenderer>();
        var sibling = world.CreateNode("effect", root).AddComponent<SpriteRenderer>();
        var own = board.AddComponent<SpriteRenderer>();

        Assert.Same(outer, SpriteClip.For(icon));
        Assert.Same(outer, SpriteClip.For(own));
        Assert.Same(innerClip, SpriteClip.For(deep));
        Assert.Null(SpriteClip.For(sibling));
        Assert.Null(SpriteClip.Nearest(root));

        // A disabled clip is passed over rather than ending the search, so the climb goes on to
        // the board.
        innerClip.Enabled = false;
        Assert.Same(outer, SpriteClip.For(deep));
        icon.IgnoreClip = true;
        Assert.Null(SpriteClip.For(icon));

        // Moved out of the board, the piece leaves its clip behind.
        piece.SetParent(root);
        icon.IgnoreClip = false;
        Assert.Null(SpriteClip.For(icon));
        Assert.Same(outer, SpriteClip.Resolve(board, null));
        // The piece has no clip of its own, so Resolve hands back the one passed in; the board
        // above answers with its own even when given null.
        Assert.Same(outer, SpriteClip.Resolve(piece, outer));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(-1f, -1f, true)]
    [InlineData(3f, 2f, true)]
    [InlineData(3.01f, 1f, false)]
    [InlineData(0f, 2.01f, false)]
    public void Contains_is_the_rectangle_in_local_space(float x, float y, bool inside)
    {
        var clip = new World(new ManualClock()).CreateNode("n").AddComponent<SpriteClip>();
        // The rectangle runs from (-1, -1) to (3, 2) with its edges included: (3, 2) is inside,
        // 3.01 or 2.01 is not.
        clip.Min = new Vector2(-1, -1);
        clip.Size = new Vector2(4, 3);
        Assert.Equal(inside, clip.Contains(new Vector2(x, y)));
    }
}
