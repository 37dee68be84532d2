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

        // The background, its masks and the units draw past the board; the effects have a clip of their own.
        var effects = f.Controller.SkillEffectHolder!;
        foreach (var renderer in f.Controller.Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (!IsUnder(renderer.Node, holder) && !IsUnder(renderer.Node, effects)) Assert.Null(SpriteClip.For(renderer));
    }

    [Theory]
    [InlineData(103)] // the lightning, played high above the board at five times its size
    [InlineData(104)]
    public void A_cast_skill_s_picture_is_clipped_to_the_board_frame(int skillId)
    {
        using var f = BoardFixture.ForStage(9, 7, levels: 30);
        Assert.True(f.RunUntilPlayerTurn());
        var card = f.Root.elementManager.MainGameCardSlotList.First(c => c.SkillInfo?.SkillID == skillId);
        f.TapCard(card.BoardElementID);

        var effect = OnlyEffect(f);
        var (min, max) = AssertClippedToFrame(f, effect);
        // The picture itself reaches past the frame: without the clip it would cover the HUD or the cards.
        var size = effect.Sprite!.WorldSize * effect.Node.LossyScale.X;
        var place = new Vector2(effect.Node.Position.X, effect.Node.Position.Y);
        Assert.True(place.Y + size.Y / 2 > max.Y || place.Y - size.Y / 2 < min.Y, $"the picture of {skillId} fits in the frame anyway");
    }

    [Fact]
    public void On_a_narrow_board_an_elimination_effect_is_clipped_to_the_full_width_frame()
    {
        using var f = BoardFixture.ForStage(2, 7);
        f.Advance(2);
        // Where the elimination plays a piece's effect: its cell in the holder's space, the top-left one here.
        f.Root.animationManager.PlaySkillEffect(ConstString.AEElementFire1, new Vector3(0, 7, 0) * Cell, 0.5f);
        AssertClippedToFrame(f, OnlyEffect(f));
    }

    private static SpriteRenderer OnlyEffect(BoardFixture f) =>
        f.Controller.SkillEffectHolder!.Children.Select(n => n.GetComponent<SpriteRenderer>()).Single(r => r is { Sprite: not null })!;

    /// <summary>The effect's clip is the frame picture less its gold rim, in the world; returns that rectangle.</summary>
    private static (Vector2 Min, Vector2 Max) AssertClippedToFrame(BoardFixture f, SpriteRenderer effect)
    {
        var clip = SpriteClip.For(effect);
        Assert.NotNull(clip);
        var (min, max) = WorldRect(clip);
        var frame = f.Controller.Node.Find("BoardBG")!;
        var half = frame.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize / 2 - new Vector2(GameController.FrameRimWidth);
        var centre = new Vector2(frame.Position.X, frame.Position.Y);
        Assert.True(Vector2.Distance(centre - half, min) < 1e-3 && Vector2.Distance(centre + half, max) < 1e-3, $"clip {min}..{max}, frame {centre - half}..{centre + half}");
        return (min, max);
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
