namespace FiveSpirits.Game;

/// <summary>
/// Rates swaps without touching the board, as a player's first instinct would: a move whose pieces
/// reach the unit nearest the bottom comes first, then the longest formation.
/// </summary>
public static class MoveChooser
{
    /// <summary>The best neighbour move of the move search; else the best of any matching pair; else none.</summary>
    /// <param name="wanted">When given, only moves whose formation it accepts (board id, piece count) are rated.</param>
    public static (Element A, Element B, int Size)? Best(EliminateManager board, Func<int, int, bool>? wanted = null)
    {
        var search = board.CalcAfterMoveEliminateSystem;
        search.GetAfterMoveEliminateCount();
        Candidate? best = null;
        var cells = new List<(int X, int Y)>();
        using (board.FreezeCells())
        {
            foreach (var entry in search.AfterMoveCanEliminateList)
                Consider(board, entry[0], entry[1], wanted, cells, ref best);
            if (best is null)
            {
                // The player may swap any two pieces, not only neighbours.
                var list = board.ElementList;
                for (var i = 0; i < list.Count; i++)
                    for (var j = i + 1; j < list.Count; j++)
                        if (Selectable(list[i]) && Selectable(list[j]) && list[i].BoardElementID != list[j].BoardElementID)
                            Consider(board, list[i], list[j], wanted, cells, ref best);
            }
        }
        return best is { } b ? (b.A, b.B, b.Size) : null;
    }

    /// <summary>A move, the size of its formation and how urgent the units it reaches are (rows from the top).</summary>
    private readonly record struct Candidate(Element A, Element B, int Size, int Urgency)
    {
        public bool Beats(Candidate other) => Urgency != other.Urgency ? Urgency > other.Urgency : Size > other.Size;
    }

    private static bool Selectable(Element e) => e.IsNormal && !e.IsLocked && !e.IsMonsterOver;

    private static void Consider(EliminateManager board, Element a, Element b, Func<int, int, bool>? wanted, List<(int X, int Y)> cells, ref Candidate? best)
    {
        Rate(board, a, b, a, b, wanted, cells, ref best);
        Rate(board, b, a, a, b, wanted, cells, ref best);
    }

    /// <summary>The formation <paramref name="mover"/> would make on <paramref name="other"/>'s cell, if any, against the best so far.</summary>
    private static void Rate(EliminateManager board, Element mover, Element other, Element a, Element b, Func<int, int, bool>? wanted, List<(int X, int Y)> cells, ref Candidate? best)
    {
        cells.Clear();
        FormationAt(board, mover, other, mover.BoardElementID, cells);
        if (cells.Count < 3 || (wanted is not null && !wanted(mover.BoardElementID, cells.Count))) return;
        var candidate = new Candidate(a, b, cells.Count, Urgency(board, mover.ElementInfo, cells));
        if (best is null || candidate.Beats(best.Value)) best = candidate;
    }

    /// <summary>Eight minus the row of the lowest unit the formation's element reaches; 0 when it reaches none.</summary>
    private static int Urgency(EliminateManager board, ElementInfo info, List<(int X, int Y)> cells)
    {
        if (board.unitManager is not { UnitList.Count: > 0 } units) return 0;
        var reach = info.Range + board.playerManager.AttackRange;
        var square = info.SkillEffectList.Exists(e => e.SkillEffectType == UnitSkillType.EliminateDamage2);
        var urgency = 0;
        foreach (var unit in units.UnitList)
        {
            var score = board.YSize - (int)unit.Pos.Y;
            if (score <= urgency) continue;
            foreach (var cell in unit.CellsAt(unit.Pos))
            {
                if (!InReach(cells, (int)cell.X, (int)cell.Y, reach, square)) continue;
                urgency = score;
                break;
            }
        }
        return urgency;
    }

    private static bool InReach(List<(int X, int Y)> cells, int x, int y, int reach, bool square)
    {
        foreach (var (cx, cy) in cells)
        {
            var dx = Math.Abs(cx - x);
            var dy = Math.Abs(cy - y);
            if (square ? dx <= reach && dy <= reach : (dy == 0 && dx <= reach) || (dx == 0 && dy <= reach)) return true;
        }
        return false;
    }

    /// <summary>Cells of the formation piece <paramref name="mover"/> (of id <paramref name="id"/>) would make on <paramref name="other"/>'s cell.</summary>
    private static void FormationAt(EliminateManager board, Element mover, Element other, int id, List<(int X, int Y)> cells)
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
        int up = Run(0, 1), down = Run(0, -1), right = Run(1, 0), left = Run(-1, 0);
        var vertical = up + down >= 2;
        var horizontal = right + left >= 2;
        if (!vertical && !horizontal) return;
        cells.Add((x, y));
        if (vertical)
            for (var k = -down; k <= up; k++)
                if (k != 0) cells.Add((x, y + k));
        if (horizontal)
            for (var k = -left; k <= right; k++)
                if (k != 0) cells.Add((x + k, y));
    }
}
