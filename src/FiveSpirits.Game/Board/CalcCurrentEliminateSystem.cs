/*
 * Rebuilds the board's match table, FormationDic, on each pass over a list of pieces. Each piece
 * walks out in four directions, stores its equal neighbours in its own direction lists, and
 * becomes a formation if a line of three or more runs through it. AddToFormationDic then drops
 * formations whose cells another one covers. Init must run first, since the board is reached
 * through the manager.
 */
using System.Numerics;

namespace FiveSpirits.Game;

/// <summary>Finds the lines of three or more and joins crossing lines into formations.</summary>
public sealed class CalcCurrentEliminateSystem
{
    private readonly List<int> _noted = [];
    private EliminateManager _eliminateManager = null!;

    public void Init(EliminateManager eliminateManager) => _eliminateManager = eliminateManager;

    public void GetListCanEliminateCount(List<Element> elements)
    {
        _eliminateManager.FormationDic.Clear();
        using var _ = _eliminateManager.FreezeCells();
        for (var i = 0; i < elements.Count; i++) GetEliminateCount(elements[i]);
    }

    public void GetEliminateCount(Element element)
    {
        FindElementFourDirectionToGetSameTypeElement(element);
        var up = element.upSameTypeElement;
        var down = element.downSameTypeElement;
        var right = element.rightSameTypeElement;
        var left = element.leftSameTypeElement;
        var v = up.Count + down.Count;
        var h = right.Count + left.Count;
        // The counts leave out the piece itself, so 2 means a line of three. Both directions are
        // tested together first, or a crossing piece would lose an arm: one up, one down and two
        // right give v = 2, h = 2 and five cells.
        if (v >= 2 && h >= 2) AddToFormationDic(element, [.. up, .. down], [.. right, .. left]);
        else if (v >= 2) AddToFormationDic(element, up, down);
        else if (h >= 2) AddToFormationDic(element, right, left);
    }

    public void FindElementFourDirectionToGetSameTypeElement(Element element)
    {
        element.upSameTypeElement.Clear();
        element.downSameTypeElement.Clear();
        element.rightSameTypeElement.Clear();
        element.leftSameTypeElement.Clear();
        Walk(element, 0, 1, Direction.Up);
        Walk(element, 0, -1, Direction.Down);
        Walk(element, 1, 0, Direction.Right);
        Walk(element, -1, 0, Direction.Left);
    }

    private void Walk(Element element, int dx, int dy, Direction direction)
    {
        var pos = element.Pos;
        // Starts at 1 so the piece does not count itself; the first cell that is empty, not normal
        // or of another id ends the walk.
        for (var step = 1; ; step++)
            if (!GetSameTypeElement(element, new Vector2(pos.X + dx * step, pos.Y + dy * step), direction)) return;
    }

    public bool GetSameTypeElement(Element elementSelf, Vector2 targetPos, Direction direction)
    {
        var other = _eliminateManager.GetElementByPos(targetPos);
        if (other is null || !other.IsNormal || other.BoardElementID != elementSelf.BoardElementID) return false;
        ListFor(elementSelf, direction).Add(other);
        return true;
    }

    private static List<Element> ListFor(Element e, Direction direction) => direction switch
    {
        Direction.Up => e.upSameTypeElement,
        Direction.Down => e.downSameTypeElement,
        Direction.Right => e.rightSameTypeElement,
        _ => e.leftSameTypeElement,
    };

    public void AddToFormationDic(Element element, List<Element> list1, List<Element> list2)
    {
        var cells = new List<Element>(1 + list1.Count + list2.Count) { element };
        cells.AddRange(list1);
        cells.AddRange(list2);
        var formation = new OneFormation(cells);
        var table = _eliminateManager.FormationDic;
        _noted.Clear();
        // Each piece of a line finds that line again, so a plain row of three is offered three
        // times but stored once. A crossing piece's larger formation replaces the single lines
        // noted here, after the loop, so the table does not change while it is enumerated.
        foreach (var (key, held) in table)
        {
            if (held.CoversCellsOf(formation)) return;
            if (formation.CoversCellsOf(held)) _noted.Add(key);
        }
        foreach (var key in _noted) table.Remove(key);
        // Sums of cells are not unique (a row of four beside a row of three can share one):
        // a formation whose key is taken goes under the next free one rather than being lost.
        var free = Key(cells);
        while (!table.TryAdd(free, formation)) free++;
    }

    /// <summary>
    /// Adds up the cell indexes. With XSize 7, the row x = 2..5 at y = 1 gives 9 + 10 + 11 + 12 =
    /// 42, and the column x = 0, y = 1..3 gives 7 + 14 + 21 = 42 too.
    /// </summary>
    private int Key(List<Element> cells)
    {
        var xSize = _eliminateManager.XSize;
        var key = 0;
        foreach (var e in cells) key += xSize * (int)e.Pos.Y + (int)e.Pos.X;
        return key;
    }

    /// <summary>
    /// Id 0 counts blocks and blanks together, since SetBlock and SetBlank both give a piece that
    /// id.
    /// </summary>
    public int CalcBoardElementCountByID(int id)
    {
        var count = 0;
        foreach (var e in _eliminateManager.ElementList)
            if (e.BoardElementID == id) count++;
        return count;
    }
}
