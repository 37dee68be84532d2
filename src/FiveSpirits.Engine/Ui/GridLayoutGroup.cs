/*
 * Places a node's active children in a grid by writing their anchors, size and local position.
 * LateUpdate compares a hash of the inputs with the one from the last layout and calls Rebuild
 * when they differ. Rebuild gathers the cells, has Shape pick the column count, then places each
 * cell by its index. PreferredSize uses the same gathering and Shape steps but moves nothing.
 */
using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// Lays the node's active children out in cells of <see cref="CellSize"/>, row by row from
/// <see cref="StartCorner"/>, and sizes each child to its cell. Re-lays in LateUpdate whenever
/// the children or the settings changed; <see cref="Rebuild"/> does it at once.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    private readonly List<RectTransform> _cells = [];
    /// <summary>
    /// Null until the first Rebuild, so the first LateUpdate always lays out.
    /// </summary>
    private int? _signature;

    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public RectOffset Padding { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns (or rows) when the constraint fixes them.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>The size the grid needs to hold its active children with padding.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            CollectCells();
            var (columns, rows) = Shape(_cells.Count);
            // N cells have N - 1 gaps; Max stops an empty grid from subtracting one. Five 100-unit
            // cells in 2 columns with spacing 10 and no padding need 210 by 320.
            return new Vector2(
                Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
                Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        }
    }

    public RectTransform Rect => Node.GetOrAddComponent<RectTransform>();

    protected override void LateUpdate()
    {
        var signature = Signature();
        if (signature == _signature) return;
        Rebuild();
    }

    public void Rebuild()
    {
        CollectCells();
        var (columns, _) = Shape(_cells.Count);
        var (min, size) = Rect.LocalRect;
        var right = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var bottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < _cells.Count; i++)
        {
            // Shape returns at least one column, so neither division can fail. With 3 columns,
            // index 5 lands in column 2, row 1.
            var column = i % columns;
            var row = i / columns;
            var x = Padding.Left + column * (CellSize.X + Spacing.X);
            var y = Padding.Top + row * (CellSize.Y + Spacing.Y);
            var cellMinX = right ? min.X + size.X - (Padding.Right + column * (CellSize.X + Spacing.X)) - CellSize.X : min.X + x;
            // Y grows upward: rows from the top subtract from the upper edge and also the cell
            // height, since the result is the cell's lower edge.
            var cellMinY = bottom ? min.Y + Padding.Bottom + row * (CellSize.Y + Spacing.Y) : min.Y + size.Y - y - CellSize.Y;
            Place(_cells[i], new Vector2(cellMinX, cellMinY));
        }
        // Stored here so a direct Rebuild also spares the next LateUpdate.
        _signature = Signature();
    }

    private void Place(RectTransform cell, Vector2 cellMin)
    {
        cell.AnchorMin = new Vector2(0, 1);
        cell.AnchorMax = new Vector2(0, 1);
        cell.SizeDelta = CellSize;
        // LocalPosition places the pivot, not the corner: a centred pivot in a 100 by 100 cell
        // adds 50 to both axes.
        var pivot = cellMin + cell.Pivot * CellSize;
        cell.Node.LocalPosition = new Vector3(pivot, cell.Node.LocalPosition.Z);
    }

    private void CollectCells()
    {
        _cells.Clear();
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            // Must match the filter in Signature, or a change in the laid-out children could go
            // unnoticed.
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            _cells.Add(child.GetOrAddComponent<RectTransform>());
        }
    }

    private (int Columns, int Rows) Shape(int count)
    {
        int columns;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            columns = Math.Max(1, ConstraintCount);
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            var rowsWanted = Math.Max(1, ConstraintCount);
            // Rounds up so the rows never exceed the wanted number: 7 cells in 3 rows take 3
            // columns.
            columns = Math.Max(1, (count + rowsWanted - 1) / rowsWanted);
        }
        else
        {
            // One spacing is added because the last column has no gap after it: width 320, cells
            // 100 and spacing 10 give 330 / 110 = 3 columns. The small extra keeps rounding from
            // losing an exact fit.
            var width = Rect.Size.X - Padding.Horizontal + Spacing.X + 0.001f;
            var step = CellSize.X + Spacing.X;
            columns = step <= 0 ? Math.Max(1, count) : Math.Max(1, (int)MathF.Floor(width / step));
        }
        var rows = count == 0 ? 0 : (count + columns - 1) / columns;
        return (columns, rows);
    }

    /// <summary>What the layout depends on, so LateUpdate only re-lays after a change.</summary>
    private int Signature()
    {
        // A new setting that affects placement must be hashed too, or changing it leaves the old
        // layout. Child positions are not included, so a child moved elsewhere stays there until
        // the next Rebuild.
        var hash = new HashCode();
        hash.Add(CellSize);
        hash.Add(Spacing);
        hash.Add(Padding);
        hash.Add(StartCorner);
        hash.Add(Constraint);
        hash.Add(ConstraintCount);
        hash.Add(Rect.Size);
        // Every frame: an index walk, no boxed enumerator.
        for (var i = 0; i < Node.ChildCount; i++)
            if (Node.GetChild(i) is { ActiveSelf: true, IsDestroyed: false } child) hash.Add(child);
        return hash.ToHashCode();
    }
}
