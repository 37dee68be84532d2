using System.Numerics;

namespace FiveSpirits.Game;

public sealed partial class ClickElementSystem
{
    private const float SwapTime = 0.6f;

    public void ExchangeBall(Element item1, Element item2)
    {
        var mapId = GameController.CurrentMapId;
        if (mapId is 101 or 102 or 103 or 108 && eliminateManager.playerManager.TurnCount == 1) eliminateManager.Hooks.CloseGuide();
        if (!IsSelectBall)
        {
            ClearSelection();
            return;
        }
        var cell1 = item1.Pos;
        LastSelectBall?.StopSelectAnimation();
        item1.MoveToPos(item2.Pos, SwapTime);
        item2.MoveToPos(cell1, SwapTime);
        IsSelectBall = false;
        RestoreOrder(item1);
        RestoreOrder(item2);
        CurrentSelectBall = null;
        LastSelectBall = null;
        IsDrag = false;
        IsSwapping = true;
        if (Controller.IsCanEmptyMove || eliminateManager.CheckCanEliminate())
        {
            Tasks.AddTimeTask(eliminateManager.EndEliminateHandleWithMove, 0.1, -1);
            return;
        }
        var cell2 = item1.Pos;
        Tasks.AddTimeTask(() => SwapBack(item1, item2, cell1, cell2), SwapTime, -1);
    }

    private void SwapBack(Element item1, Element item2, Vector2 cell1, Vector2 cell2)
    {
        // Undo only the swap itself: if something moved either piece meanwhile (a reshuffle, a piece
        // taken off the board), moving them back would put two pieces on one cell.
        if (!item1.IsGone && !item2.IsGone && item1.Pos == cell2 && item2.Pos == cell1)
        {
            item2.MoveToPos(item1.Pos, SwapTime);
            item1.MoveToPos(cell1, SwapTime);
        }
        // The lock lasts until the pieces are home, so a new selection never grabs one mid-glide.
        Tasks.AddTimeTask(EndSwapLock, SwapTime, -1);
    }

    /// <summary>The swap is over: handed to the turn loop or undone.</summary>
    public void EndSwapLock()
    {
        IsSwapping = false;
    }

    private void ClearSelection()
    {
        IsSelectBall = false;
        IsDrag = false;
        CurrentSelectBall = null;
        LastSelectBall = null;
    }
}
