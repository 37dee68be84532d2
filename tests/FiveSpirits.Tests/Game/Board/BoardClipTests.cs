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

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}
