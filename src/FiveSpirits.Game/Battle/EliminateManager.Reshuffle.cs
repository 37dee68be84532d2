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
            if (j == i) continue;
            var a = candidates[i].Pos;
            candidates[i].MoveToPos(candidates[j].Pos, 1f);
            candidates[j].MoveToPos(a, 1f);
        }
    }
}
