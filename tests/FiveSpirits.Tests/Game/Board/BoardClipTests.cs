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

        // The board's cells, cell (0, 0) centred on the holder's origin, and a tenth of a cell around them.
        var margin = GameController.PieceClipMargin * Cell;
        Assert.Equal(new Vector2(-Cell / 2 - margin), clip.Min);
        Assert.Equal(width * Cell + 2 * margin, clip.Size.X, 4);
        Assert.Equal(8 * Cell + 2 * margin, clip.Size.Y, 4);
        foreach (var piece in f.Root.elementManager.ExistElementList)
        {
            Assert.Same(clip, SpriteClip.For(piece.IconSR!));
            var centre = new Vector2(piece.Node.LocalPosition.X, piece.Node.LocalPosition.Y);
            Assert.True(clip.Contains(centre - new Vector2(Cell / 2)) && clip.Contains(centre + new Vector2(Cell / 2)), piece.ToString());
        }
        // Where new pieces enter, above the top row, nothing of a piece's cell lies inside.
        Assert.False(clip.Contains(new Vector2(0, 8 * Cell - Cell / 2 + margin + 0.001f)));
        Assert.False(clip.Contains(new Vector2(width * Cell - Cell / 2 + margin + 0.001f, 0)));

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
