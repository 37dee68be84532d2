using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class AutoPlayer
{
    /// <summary>In a window the bot holds its aim this long, so a watcher sees the skill being aimed.</summary>
    public const double AimPause = 1.2;

    private double _aimUntil;

    private bool IsAiming => World.Time.Time < _aimUntil;

    /// <summary>
    /// A full, unlocked, ready card is cast when it does more than the best swap: with units on the
    /// board (a directed skill aimed at the unit nearest the bottom) unless a swap makes five and so
    /// a turn more, and the tide, which brings its own extra turn, at any time.
    /// </summary>
    private bool PlanCast(EliminateManager board)
    {
        var root = GameManager.Instance;
        if (root?.skillManager.UseSkillSystem is not { } skills) return false;
        var target = LowestUnit(board);
        if (skills.IsUseSkillStatus)
        {
            // Aiming and nothing queued: the earlier target is gone; aim again or let it go.
            if (target is null) skills.CloseSkillStatus();
            else _taps.Enqueue(() => TapUnit(target));
            return target is not null;
        }
        var swapGivesATurn = BestSwap(board) is { Size: >= 5 };
        foreach (var card in root.elementManager.MainGameCardSlotList)
        {
            if (!IsReady(card) || !WorthCasting(card.SkillInfo!, target is not null, swapGivesATurn)) continue;
            _taps.Enqueue(() => TapCard(card));
            if (card.SkillInfo!.IsDirectivity) _taps.Enqueue(() => TapUnit(target!));
            return true;
        }
        return false;
    }

    private static bool IsReady(CardSlot card) =>
        card is { IsSkillLocked: false, SkillInfo: { } s, Node.ActiveInHierarchy: true } && s.CurrentMP >= s.CostMP && s.Timer <= 0;

    private static bool WorthCasting(SkillInfo skill, bool unitsOnBoard, bool swapGivesATurn) =>
        skill.skillType == ElementSkillType.UpsetBoardElement || (unitsOnBoard && !swapGivesATurn);

    /// <summary>The unit nearest the player's side (lowest row, then leftmost) that stands on a piece, if any.</summary>
    private static Unit? LowestUnit(EliminateManager board)
    {
        Unit? best = null;
        foreach (var unit in board.unitManager?.UnitList ?? [])
        {
            if (unit.IsGone || board.GetElementByPos(unit.Pos) is null) continue;
            if (best is null || unit.Pos.Y < best.Pos.Y || (unit.Pos.Y == best.Pos.Y && unit.Pos.X < best.Pos.X)) best = unit;
        }
        return best;
    }

    private void TapCard(CardSlot card)
    {
        var press = new PointerPress(_pointer);
        if (!press.DownOnControl(card.Node)) return;
        press.Up(card.Node);
        if (card.SkillInfo is { IsDirectivity: true } && !LaunchOptions.Current.Headless) _aimUntil = World.Time.Time + AimPause;
    }

    /// <summary>A tap on the unit where it is drawn, as a player aims at it.</summary>
    private void TapUnit(Unit unit)
    {
        if (!unit.IsGone) new PointerPress(_pointer).Tap(unit.Node);
    }
}
