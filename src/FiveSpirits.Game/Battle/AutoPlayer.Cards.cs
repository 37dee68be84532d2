using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class AutoPlayer
{
    /// <summary>
    /// A full, unlocked, ready card is cast when it does more than a swap: with units on the board
    /// (a directed skill aimed at the unit nearest the bottom), or the tide's extra turn at any time.
    /// </summary>
    private bool PlanCast(EliminateManager board)
    {
        var root = GameManager.Instance;
        if (root?.skillManager.UseSkillSystem is not { } skills) return false;
        var target = LowestUnitCell(board);
        if (skills.IsUseSkillStatus)
        {
            // Aiming and nothing queued: the earlier target is gone; aim again or let it go.
            if (target is null) skills.CloseSkillStatus();
            else _taps.Enqueue(() => TapCell(board, target.Value));
            return target is not null;
        }
        foreach (var card in root.elementManager.MainGameCardSlotList)
        {
            if (!IsReady(card) || !WorthCasting(card.SkillInfo!, target is not null)) continue;
            _taps.Enqueue(() => TapCard(card));
            if (card.SkillInfo!.IsDirectivity) _taps.Enqueue(() => TapCell(board, target!.Value));
            return true;
        }
        return false;
    }

    private static bool IsReady(CardSlot card) =>
        card is { IsSkillLocked: false, SkillInfo: { } s, Node.ActiveInHierarchy: true } && s.CurrentMP >= s.CostMP && s.Timer <= 0;

    private static bool WorthCasting(SkillInfo skill, bool unitsOnBoard) =>
        unitsOnBoard || skill.skillType == ElementSkillType.UpsetBoardElement;

    /// <summary>The cell of the unit nearest the player's side (lowest row, then leftmost), if any unit stands on the board.</summary>
    private static (int X, int Y)? LowestUnitCell(EliminateManager board)
    {
        (int X, int Y)? best = null;
        foreach (var (_, cells) in board.Hooks.UnitCells())
            foreach (var cell in cells)
                if (board.GetElementByPos(cell.X, cell.Y) is not null && (best is null || cell.Y < best.Value.Y || (cell.Y == best.Value.Y && cell.X < best.Value.X)))
                    best = cell;
        return best;
    }

    private void TapCard(CardSlot card)
    {
        if (card.Node.IsDestroyed || card.Node.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect) return;
        var corners = rect.GetWorldCorners();
        _pointer.Position = _pointer.PressPosition = canvas.CanvasToScreen((corners[0] + corners[2]) / 2);
        ExecuteEvents.Execute(card.Node, _pointer, ExecuteEvents.PointerDown);
        ExecuteEvents.Execute(card.Node, _pointer, ExecuteEvents.PointerUp);
    }

    private void TapCell(EliminateManager board, (int X, int Y) cell)
    {
        if (board.GetElementByPos(cell.X, cell.Y) is { } piece) Tap(piece);
    }
}
