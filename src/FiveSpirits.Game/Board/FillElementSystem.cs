/*
 * Settles the board in timed passes until nothing moves. FallBall drops free pieces and refills
 * the top row, and schedules itself again after MoveTime while MoveCount is above zero. A pass
 * without a move hands over to SildeFallDown, which also allows slides beside empty cells and
 * returns to FallBall if one happened. When neither moves a piece, the turn goes on through
 * EliminateTurn.
 */
using System.Numerics;

namespace FiveSpirits.Game;

/// <summary>Closes the gaps after an elimination in timed passes: falls with refills, then slides.</summary>
public sealed class FillElementSystem
{
    private EliminateManager _eliminateManager = null!;

    public CreateElementSystem CreateElementSystem { get; private set; } = null!;

    public int MoveCount { get; private set; }

    public float MoveTime { get; set; } = 0.15f;

    public void Init(EliminateManager eliminateManager)
    {
        _eliminateManager = eliminateManager;
        CreateElementSystem = GameManager.Instance?.elementManager.CreateElementSystem ?? new CreateElementSystem();
    }

    public void FallBall()
    {
        MoveCount = 0;
        var m = _eliminateManager;
        // A pass looks up every cell and its neighbours: in a grid that each move keeps up to date.
        using (m.FreezeCells())
        {
            // Row 0 has nothing beneath it, so the scan starts at 1. Going upward lets a column
            // shift together: the piece at y = 1 has left its cell before the one at y = 2 looks
            // down.
            for (var y = 1; y < m.YSize; y++)
            {
                for (var x = 0; x < m.XSize; x++)
                {
                    var piece = m.GetElementByPos(x, y);
                    if (piece is not null)
                    {
                        if (piece.IsNormal && !piece.IsLocked) MoveToNullElement(piece);
                    }
                    else if (y == m.YSize - 1)
                    {
                        Refill(x);
                    }
                }
            }
        }
        if (MoveCount == 0) SildeFallDown();
        else m.TaskManager.AddTimeTask(FallBall, MoveTime, -1);
    }

    /// <summary>
    /// The new piece enters from one row above the board: with YSize 8 it goes from y = 8 to y = 7.
    /// Counting it as a move forces another pass, in which it can fall further.
    /// </summary>
    private void Refill(int x)
    {
        var m = _eliminateManager;
        var from = new Vector2(x, m.YSize);
        var piece = CreateElementSystem.CreateRandomEliminateElement(from, 0);
        piece.MoveToPos(new Vector2(x, m.YSize - 1), 0.2f);
        m.ElementList.Add(piece);
        m.MovedIntoEmptyCell(piece, from);
        MoveCount++;
    }

    public void MoveToNullElement(Element checkElement) => Move(checkElement, sideMayBeEmpty: false);

    /// <summary>
    /// A slide can open a cell for the pieces above, so any move here leads back to a falling pass
    /// before the next slide.
    /// </summary>
    public void SildeFallDown()
    {
        MoveCount = 0;
        var m = _eliminateManager;
        using (m.FreezeCells())
        {
            for (var y = 1; y < m.YSize; y++)
                for (var x = 0; x < m.XSize; x++)
                    if (m.GetElementByPos(x, y) is { IsNormal: true, IsLocked: false } piece) MoveLeftOrRight(piece);
        }
        if (MoveCount == 0)
        {
            // The board is at rest here, so the unit overlay is worked out from final positions
            // before the turn continues.
            m.CalcUnitIsOverElement();
            m.EliminateTurn();
        }
        else
        {
            m.TaskManager.AddTimeTask(FallBall, MoveTime, -1);
        }
    }

    public void MoveLeftOrRight(Element checkElement) => Move(checkElement, sideMayBeEmpty: true);

    /// <summary>Straight down when it can; else down a diagonal beside an obstacle (or, sliding, beside a gap), right first.</summary>
    private void Move(Element piece, bool sideMayBeEmpty)
    {
        // Needs y of at least 1, which both scans provide, because the cells looked at are in row
        // y - 1.
        var m = _eliminateManager;
        var x = (int)piece.Pos.X;
        var y = (int)piece.Pos.Y;
        Vector2? target = null;
        if (m.GetElementByPos(x, y - 1) is null) target = new Vector2(x, y - 1);
        else if (x < m.XSize - 1 && SideAllows(x + 1, y, sideMayBeEmpty) && m.GetElementByPos(x + 1, y - 1) is null)
            target = new Vector2(x + 1, y - 1);
        else if (x > 0 && SideAllows(x - 1, y, sideMayBeEmpty) && m.GetElementByPos(x - 1, y - 1) is null)
            target = new Vector2(x - 1, y - 1);
        if (target is null) return;
        // Read before the move, so the grid update gets the cell the piece left.
        var from = piece.Pos;
        piece.MoveToPos(target.Value, MoveTime);
        m.MovedIntoEmptyCell(piece, from);
        MoveCount++;
    }

    /// <summary>
    /// An empty side cell counts only when sliding. A free piece at the side closes that diagonal
    /// in both passes.
    /// </summary>
    private bool SideAllows(int x, int y, bool mayBeEmpty)
    {
        var side = _eliminateManager.GetElementByPos(x, y);
        return side is null ? mayBeEmpty : side.IsObstacle;
    }
}
