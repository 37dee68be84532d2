/*
 * Builds a one-row board and checks the node of a piece: its named child parts, which of them are
 * switched on, its hit box, its sprite and its place.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class PieceTemplateTests
{
    [Fact]
    public void A_piece_has_its_parts_a_cell_sized_hit_box_and_a_name_the_release_probe_knows()
    {
        using var f = new BoardFixture(1, "1 2O 3L");
        var piece = f.At(0, 0);
        Assert.StartsWith("Ele", piece.Node.Name);
        foreach (var part in new[] { "Mask", "ElementIcon", "MoveTip", "Bubble", "Lock" }) Assert.NotNull(piece.Node.Find(part));
        Assert.False(piece.MoveTip!.ActiveSelf);
        Assert.False(piece.Bubble!.ActiveSelf);
        Assert.True(f.At(1, 0).Bubble!.ActiveSelf);
        Assert.True(f.At(2, 0).Lock!.ActiveSelf);
        var box = piece.Node.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new System.Numerics.Vector2(0.75f, 0.75f), box.Size);
        Assert.NotNull(piece.IconSR!.Sprite);
        // Cells are 0.75 apart, so column 1 sits at x = 1 * 0.75 and row 0 at y = 0.
        Assert.Equal(new System.Numerics.Vector3(0.75f, 0, 0), f.At(1, 0).Node.LocalPosition);
    }
}
