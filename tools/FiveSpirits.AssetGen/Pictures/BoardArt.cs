/*
 * Renders the sprites that make up the playing board and hands each bitmap to the asset sink under
 * a fixed resource path. Make is the entry point: it draws the pieces through Piece and gets the
 * other pictures from BlockArt, OverlayArt and BoardBackArt. All go out at Board.CellPpu, so they
 * keep their relative sizes on the grid.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Board pieces (plain and selected), blocks, the blank, the piece overlays, board back and masks.</summary>
internal static class BoardArt
{
    private const string Group = "board";

    public static void Make(AssetSink sink)
    {
        for (var id = 1; id <= 5; id++)
        {
            sink.Picture("Sprites/Game/BoardElement/" + id, Piece(id, selected: false), Group, Board.CellPpu);
            // Text is joined here, not added: id 3 gives a path ending in 33 for the selected
            // piece, next to 3 for the plain one.
            sink.Picture("Sprites/Game/BoardElement/" + id + id, Piece(id, selected: true), Group, Board.CellPpu);
        }
        for (var level = 1; level <= 5; level++)
            sink.Picture("Sprites/Game/Element/ElementBlock/" + level, BlockArt.Block(level), Group, Board.CellPpu);
        sink.Picture("Sprites/Game/Element/ElementBlock", BlockArt.Block(1), Group, Board.CellPpu);
        sink.Picture("Sprites/Game/Element/ElementBlank", BlockArt.Blank(), Group, Board.CellPpu);
        sink.Picture("Sprites/Game/Element/Lock", OverlayArt.Lock(), Group, Board.CellPpu);
        sink.Picture("Sprites/Game/Element/Bubble", OverlayArt.Bubble(), Group, Board.CellPpu);
        sink.Picture("Sprites/Game/Element/Mask", OverlayArt.Mask(), Group, Board.CellPpu);
        sink.Picture("Sprites/Game/Element/MoveTip", OverlayArt.MoveTip(), Group, Board.CellPpu);
        sink.Picture("Sprites/Game/Element/Cursor", OverlayArt.Cursor(), Group, Board.CellPpu);
        sink.Picture("Sprites/Game/Board/BoardBG", BoardBackArt.Back(), Group, Board.CellPpu);
        // n counts pairs of open columns, so the three masks leave 2, 4 and 6 open.
        for (var n = 1; n <= 3; n++)
            sink.Picture("Sprites/Game/Board/BGMask" + n, BoardBackArt.Mask(n * 2), Group, Board.CellPpu);
    }

    public static SKBitmap Piece(int id, bool selected) => Art.Draw(Board.Cell, Board.Cell, c =>
    {
        var size = selected ? 128f : 118f;
        var o = (Board.Cell - size) / 2f;
        if (selected)
        {
            // Halo and ring come before the icon so that they stay behind it. Their fixed centre
            // of 75 suits a cell of 150; another Board.Cell would need new numbers here, while o
            // adapts by itself.
            using var halo = Art.Circle(75, 75, 56);
            Art.Glow(c, halo, Palette.Elements[id].Light, 10f, 0.75f);
            using var ring = Art.Stroke(Palette.WithAlpha(Palette.White, 0.9f), 4f);
            c.DrawCircle(75, 75, 66, ring);
        }
        ElementIcon.Draw(c, id, o, o - 2, size);
    });
}
