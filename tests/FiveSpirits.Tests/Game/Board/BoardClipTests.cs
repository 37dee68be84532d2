using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class BoardClipTests
{
    private const float Cell = GameController.DefaultPosScale;

    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 8)]
    public void Pieces_are_clipped_to_the_board_rows_and_nothing_else_is(int stage, int width)
    {
        using var f = BoardFixture.ForStage(stage, 7);
        f.Advance(2); // the board has slid into place
        Assert.Equal(width, f.Controller.XSize);
        var holder = f.Controller.ElementHolder;
        var clip = holder.GetComponent<SpriteClip>();
        Assert.NotNull(clip);

        // Every piece lies wholly inside; the centre of every cell around the board (where new pieces
        // wait above the top row, and beside and below it) lies outside.
        foreach (var piece in f.Root.elementManager.ExistElementList)
        {
            Assert.Same(clip, SpriteClip.For(piece.IconSR!));
            var centre = new Vector2(piece.Node.LocalPosition.X, piece.Node.LocalPosition.Y);
            Assert.True(clip.Contains(centre - new Vector2(Cell / 2)) && clip.Contains(centre + new Vector2(Cell / 2)), piece.ToString());
        }
        var yTop = f.Controller.YSize;
        for (var x = -1; x <= width; x++)
            foreach (var y in new[] { -1, yTop })
                Assert.False(clip.Contains(new Vector2(x, y) * Cell), $"cell ({x},{y}) outside the board is drawn");
        // Of a piece waiting above the top row, no more than a sliver at its lower edge shows.
        Assert.False(clip.Contains(new Vector2(0, yTop - 0.3f) * Cell), "more than a sliver of the piece above the board shows");
        for (var y = 0; y < yTop; y++)
            foreach (var x in new[] { -1, width })
                Assert.False(clip.Contains(new Vector2(x, y) * Cell), $"cell ({x},{y}) outside the board is drawn");

        // The background, its masks and the effects draw past the board.
        foreach (var renderer in f.Controller.Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (!IsUnder(renderer.Node, holder)) Assert.Null(SpriteClip.For(renderer));
        Assert.Null(SpriteClip.Nearest(f.Controller.SkillEffectHolder!));
    }

    [Fact]
    public void While_the_board_slides_in_its_clip_stays_on_the_frame()
    {
        using var f = BoardFixture.ForStage(6, 7);
        var holder = f.Controller.ElementHolder;
        var clip = holder.GetComponent<SpriteClip>()!;
        f.Advance(0.3);
        Assert.True(holder.LocalPosition.Y > f.Controller.ElementHolderInitPos.Y + 1, "the board is not sliding in");

        var sliding = WorldRect(clip);
        var topRow = f.Board.ElementList.First(p => p.Pos.Y == f.Controller.YSize - 1);
        Assert.True(topRow.Node.Position.Y > sliding.Max.Y, "a piece above the frame is drawn");
        f.Advance(1.5);
        Assert.Equal(f.Controller.ElementHolderInitPos.Y, holder.LocalPosition.Y, 3);
        var still = WorldRect(clip);
        Assert.Equal(still.Min.Y, sliding.Min.Y, 3);
        Assert.Equal(still.Max.Y, sliding.Max.Y, 3);
    }

    private static (Vector2 Min, Vector2 Max) WorldRect(SpriteClip clip) =>
        (Vector2.Transform(clip.Min, clip.Node.LocalToWorld), Vector2.Transform(clip.Max, clip.Node.LocalToWorld));

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}
