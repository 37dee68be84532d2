/*
 * Paints the two kinds of full-board picture, the framed grid and the covers for its outer
 * columns. Back and Mask take their geometry from the same Board constants, which is what makes a
 * mask's edges fall on the column edges of the grid. Both rely on painting order, later shapes
 * covering earlier ones.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The board's back: a framed 8x8 grid of soft tiles; and the masks that close off unused columns.</summary>
internal static class BoardBackArt
{
    public static SKBitmap Back() => Art.Draw(Board.Size, Board.Size, c =>
    {
        using var frame = Art.RoundRect(4, 4, Board.Size - 8, Board.Size - 8, 40);
        using var fill = Art.Fill(Palette.Panel);
        fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, Board.Size),
            [Palette.WithAlpha(Palette.PanelLight, 0.92f), Palette.WithAlpha(Palette.Night, 0.92f)], SKShaderTileMode.Clamp);
        c.DrawPath(frame, fill);
        for (var x = 0; x < Board.Columns; x++)
        {
            for (var y = 0; y < Board.Columns; y++)
            {
                using var tile = Art.RoundRect(Board.Margin + x * Board.Cell + 5, Board.Margin + y * Board.Cell + 5, Board.Cell - 10, Board.Cell - 10, 18);
                var light = (x + y) % 2 == 0;
                using var paint = Art.Fill(Palette.WithAlpha(light ? Palette.NightLight : Palette.Panel, light ? 0.55f : 0.75f));
                c.DrawPath(tile, paint);
                using var rim = Art.Stroke(Palette.WithAlpha(Palette.White, 0.08f), 2f);
                c.DrawPath(tile, rim);
            }
        }
        // The frame path is traced again after the fill and the tiles, so that neither can cover
        // the gold line.
        using var gold = Art.Stroke(Palette.Gold, 8f);
        c.DrawPath(frame, gold);
        using var inner = Art.Stroke(Palette.WithAlpha(Palette.GoldDark, 0.8f), 3f);
        using var innerFrame = Art.RoundRect(16, 16, Board.Size - 32, Board.Size - 32, 30);
        c.DrawPath(innerFrame, inner);
    });

    /// <summary>Covers all but the middle <paramref name="open"/> columns with dark stone.</summary>
    public static SKBitmap Mask(int open) => Art.Draw(Board.Size, Board.Size, c =>
    {
        // The division is in whole numbers, so the two sides come out equal only if open has the
        // same parity as Board.Columns. With 8 columns and open 4, closed is 2: the left cover
        // ends after two columns and the right one starts after six.
        var closed = (Board.Columns - open) / 2;
        var left = Board.Margin + closed * Board.Cell;
        var right = Board.Margin + (closed + open) * Board.Cell;
        using var cover = Art.Fill(Palette.Ink);
        cover.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, Board.Size),
            [new SKColor(0x2C, 0x28, 0x3E), new SKColor(0x18, 0x15, 0x24)], SKShaderTileMode.Clamp);
        // left is a position, not a width. The cover starts at 4, so its width is left - 4; the
        // other runs from right to Board.Size - 4.
        using var leftRect = Art.RoundRect(4, 4, left - 4, Board.Size - 8, 30);
        using var rightRect = Art.RoundRect(right, 4, Board.Size - right - 4, Board.Size - 8, 30);
        foreach (var part in new[] { leftRect, rightRect })
        {
            c.DrawPath(part, cover);
            using var rim = Art.Stroke(Palette.GoldDark, 5f);
            c.DrawPath(part, rim);
        }
        // A faint rune pattern so the closed area is not a dead flat.
        using var rune = Art.Stroke(Palette.WithAlpha(Palette.NightLight, 0.35f), 3f);
        for (var y = 0; y < Board.Columns; y++)
        {
            for (var x = 0; x < closed; x++)
            {
                // Each step draws a pair, one per side, as both sides close the same number of
                // columns. The second x counts from right, which already includes the margin.
                foreach (var cx in new[] { Board.Margin + x * Board.Cell + 75, right + x * Board.Cell + 75 })
                {
                    using var diamond = Art.RegularPolygon(cx, Board.Margin + y * Board.Cell + 75, 26, 4);
                    c.DrawPath(diamond, rune);
                }
            }
        }
    });
}
