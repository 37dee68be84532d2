namespace FiveSpirits.Game;

/// <summary>Rates swaps by the largest formation they would make, without touching the board.</summary>
public static class MoveChooser
{
    /// <summary>The neighbour move of the move search with the longest formation; else any matching pair; else none.</summary>
    public static (Element A, Element B, int Size)? Best(EliminateManager board)
    {
        var search = board.CalcAfterMoveEliminateSystem;
        search.GetAfterMoveEliminateCount();
        (Element, Element, int)? best = null;
        using (board.FreezeCells())
        {
            foreach (var entry in search.AfterMoveCanEliminateList)
                Consider(board, entry[0], entry[1], ref best);
            if (best is not null) return best;
            // The player may swap any two pieces, not only neighbours.
            var list = board.ElementList;
            for (var i = 0; i < list.Count; i++)
                for (var j = i + 1; j < list.Count; j++)
                    if (Selectable(list[i]) && Selectable(list[j]) && list[i].BoardElementID != list[j].BoardElementID)
                        Consider(board, list[i], list[j], ref best);
        }
        return best;
    }

    private static bool Selectable(Element e) => e.IsNormal && !e.IsLocked && !e.IsMonsterOver;

    private static void Consider(EliminateManager board, Element a, Element b, ref (Element, Element, int)? best)
    {
        var size = Math.Max(FormationAt(board, a, b, a.BoardElementID), FormationAt(board, b, a, b.BoardElementID));
        if (size >= 3 && (best is null || size > best.Value.Item3)) best = (a, b, size);
    }

    /// <summary>Size of the formation piece <paramref name="mover"/> (of id <paramref name="id"/>) would make on <paramref name="other"/>'s cell.</summary>
    private static int FormationAt(EliminateManager board, Element mover, Element other, int id)
    {
        int x = (int)other.Pos.X, y = (int)other.Pos.Y;
        int Run(int dx, int dy)
        {
            var n = 0;
            for (var k = 1; ; k++)
            {
                var e = board.GetElementByPos(x + dx * k, y + dy * k);
                // The mover's own old cell holds the other piece after the swap.
                if (e == mover) e = other;
                if (e is null || !e.IsNormal || e.BoardElementID != id) return n;
                n++;
            }
        }
        var v = Run(0, 1) + Run(0, -1);
        var h = Run(1, 0) + Run(-1, 0);
        if (v >= 2 && h >= 2) return v + h + 1;
        if (v >= 2) return v + 1;
        return h >= 2 ? h + 1 : 0;
    }
}
