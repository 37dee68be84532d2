namespace FiveSpirits.Game;

/// <summary>
/// What must hold of a board that has settled (the fill has stopped and the cascade found nothing):
/// long runs and the property tests check it instead of expected pictures.
/// </summary>
public static class BoardInvariants
{
    /// <summary>Every rule a settled board breaks, one line each (empty when it is sound).</summary>
    public static List<string> SettledFaults(EliminateManager board)
    {
        var faults = CellFaults(board);
        if (faults.Count > 0) return faults;
        foreach (var e in board.ElementList)
        {
            if (!e.IsNormal || e.IsLocked || e.Pos.Y == 0) continue;
            if (board.GetElementByPos(e.Pos with { Y = e.Pos.Y - 1 }) is null) faults.Add(e + " has an empty cell below it");
        }
        for (var x = 0; x < board.XSize; x++)
            if (board.GetElementByPos(x, board.YSize - 1) is null) faults.Add($"top cell ({x},{board.YSize - 1}) is empty");
        // The match pass fills the formation table; settled, it must find nothing.
        if (board.CheckCanEliminate())
            faults.Add("a match is left: " + string.Join("; ", board.FormationDic.Values.Select(f => string.Join(" ", f.SingleFormation.Select(p => $"{p.Pos.X},{p.Pos.Y}")))));
        return faults;
    }

    /// <summary>One piece per cell, every piece on a whole cell of the board and still alive.</summary>
    public static List<string> CellFaults(EliminateManager board)
    {
        var faults = new List<string>();
        var seen = new Dictionary<(int, int), Element>();
        foreach (var e in board.ElementList)
        {
            var (x, y) = (e.Pos.X, e.Pos.Y);
            if (e.IsGone) faults.Add(e + " left the board but is still listed");
            if (x != MathF.Floor(x) || y != MathF.Floor(y) || x < 0 || y < 0 || x >= board.XSize || y >= board.YSize)
            {
                faults.Add(e + " is not on a cell of the board");
                continue;
            }
            if (seen.TryGetValue(((int)x, (int)y), out var other)) faults.Add(e + " shares its cell with " + other);
            else seen[((int)x, (int)y)] = e;
        }
        return faults;
    }
}
