namespace FiveSpirits.Game;

/// <summary>Lists the neighbour exchanges that would make a match.</summary>
public sealed class CalcAfterMoveEliminateSystem
{
    private EliminateManager eliminateManager = null!;

    /// <summary>One entry per pattern: [moving piece, neighbour, first partner, second partner].</summary>
    public List<List<Element>> AfterMoveCanEliminateList { get; } = [];

    public void Init(EliminateManager manager) => eliminateManager = manager;

    public void ResetData() => AfterMoveCanEliminateList.Clear();

    public void GetAfterMoveEliminateCount()
    {
        ResetData();
        using var _ = eliminateManager.FreezeCells();
        foreach (var element in eliminateManager.ElementList)
        {
            UpDirectionEliminateJudge(element);
            DownDirectionEliminateJudge(element);
            LeftDirectionEliminateJudge(element);
            RightDirectionEliminateJudge(element);
        }
    }

    public void UpDirectionEliminateJudge(Element element) => Judge(element, 0, 1);

    public void DownDirectionEliminateJudge(Element element) => Judge(element, 0, -1);

    public void LeftDirectionEliminateJudge(Element element) => Judge(element, -1, 0);

    public void RightDirectionEliminateJudge(Element element) => Judge(element, 1, 0);

    /// <summary>
    /// (dx, dy) is the move; the window lies on the line across the move through the target cell
    /// (two cells each side) and straight on beyond it (two cells).
    /// </summary>
    private void Judge(Element p, int dx, int dy)
    {
        var x = (int)p.Pos.X;
        var y = (int)p.Pos.Y;
        var tx = x + dx;
        var ty = y + dy;
        var n = Cell(tx, ty);
        if (n is null || n.BoardElementID == p.BoardElementID || !Movable(p) || !Movable(n)) return;
        // Across the move: perpendicular unit vector (ax, ay). For vertical moves it runs along x, for horizontal ones along y,
        // ordered as the window's temp1..temp4 are.
        var (ax, ay) = dy != 0 ? (1, 0) : (0, -1);
        InputPosOutEliminateResult(
            n,
            Cell(tx - 2 * ax, ty - 2 * ay),
            Cell(tx - ax, ty - ay),
            Cell(tx + ax, ty + ay),
            Cell(tx + 2 * ax, ty + 2 * ay),
            Cell(tx + dx, ty + dy),
            Cell(tx + 2 * dx, ty + 2 * dy),
            p);
    }

    /// <summary>Only pieces a player can pick up count: a blank never moves, so it makes no move either.</summary>
    private static bool Movable(Element e) => e.IsNormal && !e.IsLocked && !e.IsMonsterOver;

    private Element? Cell(int x, int y) => eliminateManager.GetElementByPos(x, y);

    public void InputPosOutEliminateResult(Element? temp0, Element? temp1, Element? temp2, Element? temp3,
        Element? temp4, Element? temp5, Element? temp6, Element elementSelf)
    {
        if (JudgeElementIDIsSame(temp1, elementSelf) && JudgeElementIDIsSame(temp2, elementSelf)) AddToCanEliminateList([elementSelf, temp0!, temp1!, temp2!]);
        if (JudgeElementIDIsSame(temp2, elementSelf) && JudgeElementIDIsSame(temp3, elementSelf)) AddToCanEliminateList([elementSelf, temp0!, temp2!, temp3!]);
        if (JudgeElementIDIsSame(temp3, elementSelf) && JudgeElementIDIsSame(temp4, elementSelf)) AddToCanEliminateList([elementSelf, temp0!, temp3!, temp4!]);
        if (JudgeElementIDIsSame(temp5, elementSelf) && JudgeElementIDIsSame(temp6, elementSelf)) AddToCanEliminateList([elementSelf, temp0!, temp5!, temp6!]);
    }

    public bool JudgeElementIDIsSame(Element? target, Element selfelement) =>
        target is not null && target.BoardElementID == selfelement.BoardElementID;

    public void AddToCanEliminateList(List<Element> elements) => AfterMoveCanEliminateList.Add(elements);
}
