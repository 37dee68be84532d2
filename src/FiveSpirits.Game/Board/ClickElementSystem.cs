using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Turns presses, drags and releases on pieces into swaps.</summary>
public sealed partial class ClickElementSystem(EliminateManager eliminateManager)
{
    public const int LongPressTaskId = 1;
    public const int DraggedOrder = 500;

    public bool IsSelectBall { get; private set; }

    public Element? LastSelectBall { get; private set; }

    public Element? CurrentSelectBall { get; private set; }

    public Vector3 DragOffset { get; private set; }

    public bool IsDrag { get; private set; }

    public int InitElementOrder { get; private set; }

    /// <summary>
    /// A swap is under way: from the exchange until the move is handed to the turn loop, or until
    /// the pieces have glided back. No second swap may start inside that window.
    /// </summary>
    public bool IsSwapping { get; private set; }

    private GameController Controller => eliminateManager.GameController;

    private TaskManager Tasks => eliminateManager.TaskManager;

    public bool IsSelectable(Element piece) =>
        Controller.turnStage == TurnStageType.PlayerCanHandle && !IsSwapping && !piece.IsGone
        && piece.IsNormal && !piece.IsLocked && !piece.IsMonsterOver;

    public void ClickBall(Element ball)
    {
        if (!IsSelectable(ball)) return;
        if (IsSelectBall)
        {
            CurrentSelectBall = ball;
            if (ball != LastSelectBall) ExchangeBall(ball, LastSelectBall!);
            else CancelSelectElement();
            return;
        }
        DragOffset = PieceOnScreen(ball) - new Vector3(PointerScreen(), 0);
        LastSelectBall = ball;
        InitElementOrder = ball.IconSR?.SortingOrder ?? 0;
        ball.PlaySelectAnimation();
        IsSelectBall = true;
        IsDrag = false;
        // A press cancelled before its release (over a UI control) leaves its timer behind; it must
        // not turn this press into a drag early.
        Tasks.DeleteTimeTaskByID(LongPressTaskId);
        Tasks.AddTimeTask(() => IsDrag = true, 0.2, LongPressTaskId);
    }

    public void DragElement()
    {
        if (!IsDrag || LastSelectBall is null) return;
        var camera = Camera.Main;
        if (camera is null) return;
        var world = camera.ScreenToWorld(PointerScreen() + new Vector2(DragOffset.X, DragOffset.Y));
        LastSelectBall.Node.Position = new Vector3(world.X, world.Y, LastSelectBall.Node.Position.Z);
        if (LastSelectBall.IconSR is { } icon)
        {
            icon.SortingOrder = DraggedOrder;
            icon.IgnoreClip = true; // held by the player, it may leave the board
        }
    }

    public void EndDrag()
    {
        if (!IsDrag)
        {
            Tasks.DeleteTimeTaskByID(LongPressTaskId);
            return;
        }
        var dragged = LastSelectBall;
        if (dragged is null)
        {
            CancelSelectElement();
            return;
        }
        var (target, accepted, overUnit) = ProbeUnder(dragged);
        if (accepted && !overUnit) ExchangeBall(dragged, target!);
        else CancelSelectElement();
    }

    public void CancelSelectElement()
    {
        if (!IsSelectBall || LastSelectBall is null) return;
        LastSelectBall.StopSelectAnimation();
        LastSelectBall.ResetPos();
        IsSelectBall = false;
        IsDrag = false;
        RestoreOrder(CurrentSelectBall);
        RestoreOrder(LastSelectBall);
        CurrentSelectBall = null;
        LastSelectBall = null;
    }

    private void RestoreOrder(Element? piece)
    {
        if (piece?.IconSR is not { } icon) return;
        icon.SortingOrder = InitElementOrder;
        icon.IgnoreClip = false;
    }

    private static Vector3 PieceOnScreen(Element piece)
    {
        var camera = Camera.Main;
        if (camera is null) return Vector3.Zero;
        var s = camera.WorldToScreen(piece.Node.Position);
        return new Vector3(s, 0);
    }

    private Vector2 PointerScreen() => eliminateManager.GameController.World.Input.PointerPosition;
}
