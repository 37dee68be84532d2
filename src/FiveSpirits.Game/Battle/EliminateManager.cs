using System.Numerics;

namespace FiveSpirits.Game;

/// <summary>Owns the board of one battle and drives its turn.</summary>
public sealed partial class EliminateManager
{
    private Element?[] _cells = [];
    private bool _frozen;
    private bool _crowded; // two pieces of the list share a cell: a cell a piece leaves is looked up again
    private bool _allInside; // every piece of the list is on a cell of the grid: a look-up off it finds nothing
    private int _width;
    private int _height;

    public EliminateManager(GameController controller)
    {
        GameController = controller;
        Current = this;
    }

    /// <summary>The board of the battle being played.</summary>
    public static EliminateManager? Current { get; private set; }

    public GameController GameController { get; }

    public CalcCurrentEliminateSystem CalcCurrentEliminateSystem { get; } = new();

    public CalcAfterMoveEliminateSystem CalcAfterMoveEliminateSystem { get; } = new();

    public ClickElementSystem ClickElementSystem { get; private set; } = null!;

    public EliminateSystem EliminateSystem { get; } = new();

    public FillElementSystem FillElementSystem { get; } = new();

    public PlayerManager playerManager { get; private set; } = new();

    public UnitManager? unitManager { get; private set; }

    /// <summary>The battle's waves, once the battle screen has made them.</summary>
    public StageCreateUnitSystem? Waves => GameManager.Instance?.stageManager.StageCreateUnitSystem;

    public List<Element> ElementList { get; } = [];

    public Dictionary<int, OneFormation> FormationDic { get; } = [];

    public float MoveTime { get; set; } = 1f;

    public bool IsOverWin { get; set; }

    /// <summary>The battle has been lost; like a win, it is final.</summary>
    public bool IsOverLose { get; set; }

    /// <summary>The battle has its one result: nothing further is played.</summary>
    public bool IsBattleOver => IsOverWin || IsOverLose;

    public int CurrentEliminateElementBoardID { get; set; }

    public int CurrentEliminateElementCount { get; set; }

    public StageInfo? CurrentStageInfo { get; private set; }

    public BattleHooks Hooks { get; } = new();

    public BattleStats Stats { get; } = new();

    public int XSize => GameController.XSize;

    public int YSize => GameController.YSize;

    public TaskManager TaskManager => GameManager.Instance!.TaskManager;

    public void Init()
    {
        var root = GameManager.Instance;
        if (root is not null) ElementList.AddRange(root.elementManager.ExistElementList);
        InitSystems();
        MakeCantEliminateAtFirst();
        if (root is not null) playerManager = root.playerManager;
        unitManager = root?.unitManager;
        MoveTime = 1;
        IsOverWin = false;
        IsOverLose = false;
        Stats.StartHp = playerManager.HP;
        CurrentStageInfo = root?.stageManager.CurrentStageInfo;
    }

    /// <summary>The five systems, without touching the pieces (a test board keeps its matches).</summary>
    internal void InitSystems()
    {
        CalcCurrentEliminateSystem.Init(this);
        CalcAfterMoveEliminateSystem.Init(this);
        ClickElementSystem = new ClickElementSystem(this);
        EliminateSystem.Init(this);
        FillElementSystem.MoveTime = 0.15f;
        FillElementSystem.Init(this);
        if (GameManager.Instance is { } root)
        {
            playerManager = root.playerManager;
            unitManager = root.unitManager;
        }
    }

    public void MakeCantEliminateAtFirst()
    {
        while (CheckCanEliminate())
            foreach (var formation in FormationDic.Values)
                foreach (var e in formation.SingleFormation) e.ReCreate();
    }

    public Element? GetElementByPos(Vector2 pos)
    {
        if (!_frozen) return FirstOn(pos);
        var cell = CellIndex(pos);
        return cell >= 0 ? _cells[cell] : _allInside ? null : FirstOn(pos);
    }

    public Element? GetElementByPos(int x, int y)
    {
        if (!_frozen) return FirstOn(new Vector2(x, y));
        if ((uint)x < (uint)_width && (uint)y < (uint)_height) return _cells[y * _width + x];
        return _allInside ? null : FirstOn(new Vector2(x, y));
    }

    public bool CheckCanEliminate()
    {
        FormationDic.Clear();
        CalcCurrentEliminateSystem.GetListCanEliminateCount(ElementList);
        return FormationDic.Count > 0;
    }

    public void RemoveElement(Element element)
    {
        ElementList.Remove(element);
        element.Removed = true;
    }

    /// <summary>
    /// While the board cannot change (a match pass, a move search), cell look-ups read a grid
    /// built once from the board list instead of walking the list for every cell.
    /// </summary>
    public FrozenCells FreezeCells()
    {
        if (_frozen) return new FrozenCells(null);
        (_width, _height) = (XSize, YSize);
        var size = _width * _height;
        if (_cells.Length != size) _cells = new Element?[size];
        else Array.Clear(_cells);
        // Walked backwards so the first piece of the list on a cell wins, as the list walk does.
        (_crowded, _allInside) = (false, true);
        for (var i = ElementList.Count - 1; i >= 0; i--)
        {
            var cell = CellIndex(ElementList[i].Pos);
            if (cell < 0)
            {
                _allInside = false;
                continue;
            }
            _crowded |= _cells[cell] is not null;
            _cells[cell] = ElementList[i];
        }
        _frozen = true;
        return new FrozenCells(this);
    }

    /// <summary>
    /// A board piece went from <paramref name="from"/> to a cell where no piece was: a frozen grid
    /// follows it, so a fill pass may keep its grid while it moves pieces.
    /// </summary>
    internal void MovedIntoEmptyCell(Element piece, Vector2 from)
    {
        if (!_frozen) return;
        if (CellIndex(from) is var left and >= 0) _cells[left] = _crowded ? FirstOn(from) : null;
        if (CellIndex(piece.Pos) is var entered and >= 0) _cells[entered] = piece;
        else _allInside = false;
    }

    /// <summary>The grid index of a whole-numbered cell on the board, else -1 (with the size the grid was built at).</summary>
    private int CellIndex(Vector2 p)
    {
        var (x, y) = ((int)p.X, (int)p.Y);
        return x == p.X && y == p.Y && (uint)x < (uint)_width && (uint)y < (uint)_height ? y * _width + x : -1;
    }

    private Element? FirstOn(Vector2 pos)
    {
        foreach (var e in ElementList)
            if (e.Pos == pos) return e;
        return null;
    }

    public readonly struct FrozenCells(EliminateManager? owner) : IDisposable
    {
        public void Dispose()
        {
            if (owner is not null) owner._frozen = false;
        }
    }
}
