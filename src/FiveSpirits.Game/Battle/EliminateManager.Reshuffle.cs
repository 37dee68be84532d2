using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class EliminateManager
{
    /// <summary>Rounds a reshuffle may take before it settles for the best board it has seen.</summary>
    public const int MaxReshuffleRounds = 200;

    public void ResetBoardElement()
    {
        Stats.Reshuffles++;
        var candidates = new List<Element>();
        foreach (var e in ElementList)
            if (e.IsNormal && !e.IsLocked) candidates.Add(e);
        Vector2[]? fallback = null;
        for (var round = 0; round < MaxReshuffleRounds; round++)
        {
            Shuffle(candidates);
            // A plain shuffle of a board heavy in one id almost never comes out without a match;
            // trading pieces out of the runs it made finds one in a round or two.
            BreakRuns(candidates);
            if (CheckCanEliminate()) continue;
            CalcAfterMoveEliminateSystem.GetAfterMoveEliminateCount();
            if (CalcAfterMoveEliminateSystem.AfterMoveCanEliminateList.Count > 0) return;
            fallback ??= candidates.ConvertAll(c => c.Pos).ToArray();
        }
        // Some boards (very few movable pieces) have no arrangement with a move and no match.
        // Rather than spin for ever, keep a board without a match if one turned up.
        Log.Warning("reshuffle found no board with a move after " + MaxReshuffleRounds + " rounds");
        if (fallback is not null)
            for (var i = 0; i < candidates.Count; i++) candidates[i].MoveToPos(fallback[i], 1f);
        CheckCanEliminate();
        CalcAfterMoveEliminateSystem.GetAfterMoveEliminateCount();
    }

    private static void Shuffle(List<Element> candidates)
    {
        var n = candidates.Count;
        for (var i = 0; i < n; i++)
        {
            var j = GameRandom.Range(0, n);
            if (j != i) Exchange(candidates[i], candidates[j]);
        }
    }

    private static void Exchange(Element a, Element b)
    {
        var cell = a.Pos;
        a.MoveToPos(b.Pos, 1f);
        b.MoveToPos(cell, 1f);
    }

    /// <summary>
    /// Walks the movable pieces bottom row first; one that ends a run of three with what is already
    /// in place (the fixed pieces, the movable ones before it) trades cells with a random later one
    /// that does not. What cannot be mended is left for the next round.
    /// </summary>
    private void BreakRuns(List<Element> candidates)
    {
        var grid = new Element?[XSize * YSize];
        foreach (var e in ElementList)
            if (OnGrid(e.Pos)) grid[(int)e.Pos.Y * XSize + (int)e.Pos.X] = e;
        var order = candidates.Where(c => OnGrid(c.Pos)).OrderBy(c => c.Pos.Y).ThenBy(c => c.Pos.X).ToList();
        var placed = new HashSet<Element>();
        var fits = new List<int>();
        for (var i = 0; i < order.Count; i++)
        {
            var cell = order[i].Pos;
            if (MakesRun(grid, placed, cell, order[i].BoardElementID))
            {
                fits.Clear();
                for (var k = i + 1; k < order.Count; k++)
                    if (order[k].BoardElementID != order[i].BoardElementID && !MakesRun(grid, placed, cell, order[k].BoardElementID)) fits.Add(k);
                if (fits.Count > 0)
                {
                    var k = fits[GameRandom.Range(0, fits.Count)];
                    var other = order[k];
                    grid[(int)other.Pos.Y * XSize + (int)other.Pos.X] = order[i];
                    grid[(int)cell.Y * XSize + (int)cell.X] = other;
                    Exchange(order[i], other);
                    (order[i], order[k]) = (other, order[i]);
                }
            }
            placed.Add(order[i]);
        }
    }

    private bool OnGrid(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < XSize && p.Y < YSize && p.X == (int)p.X && p.Y == (int)p.Y;

    /// <summary>Whether a piece of <paramref name="id"/> on <paramref name="cell"/> completes three in a line with the pieces already in place.</summary>
    private bool MakesRun(Element?[] grid, HashSet<Element> placed, Vector2 cell, int id)
    {
        int Run(int dx, int dy)
        {
            var n = 0;
            for (int x = (int)cell.X + dx, y = (int)cell.Y + dy; x >= 0 && y >= 0 && x < XSize && y < YSize; x += dx, y += dy, n++)
            {
                var e = grid[y * XSize + x];
                var inPlace = e is not null && (e.IsLocked || placed.Contains(e));
                if (e is null || !inPlace || !e.IsNormal || e.BoardElementID != id) break;
            }
            return n;
        }
        return Run(1, 0) + Run(-1, 0) >= 2 || Run(0, 1) + Run(0, -1) >= 2;
    }
}
