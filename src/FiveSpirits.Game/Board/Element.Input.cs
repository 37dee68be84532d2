/*
 * Routes pointer events on a piece to the current battle's ClickElementSystem, or a press to the
 * skill hook while that reports skill use; with no current battle, events are dropped.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Presses, drags and releases on a piece go to the battle's swap input.</summary>
public sealed partial class Element : IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private static EliminateManager? Board => EliminateManager.Current;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Board is not { } board || Removed) return;
        if (board.Hooks.IsUseSkillStatus())
        {
            board.Hooks.UseSkill(this);
            return;
        }
        if (!board.Hooks.IsPointerOverUi(eventData.Position)) board.ClickElementSystem.ClickBall(this);
    }

    public void OnDrag(PointerEventData eventData) => Board?.ClickElementSystem.DragElement();

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Board is not { } board) return;
        // A release after a short tap also reaches EndDrag, which then just deletes the long-press
        // timer: the piece stays selected, so a second tap can swap it.
        if (GameController.CurrentMapId == 101 && board.Hooks.IsPointerOverUi(eventData.Position)) board.ClickElementSystem.CancelSelectElement();
        else board.ClickElementSystem.EndDrag();
    }
}
