using System.Numerics;

namespace FiveSpirits.Game;

/// <summary>Owns the board of one battle and drives its turn.</summary>
public sealed partial class EliminateManager
{
    private Element?[] _cells = [];
    private bool _frozen;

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
        if (_frozen && pos.X >= 0 && pos.Y >= 0 && pos.X < XSize && pos.Y < YSize && pos.X == (int)pos.X && pos.Y == (int)pos.Y)
            return _cells[(int)pos.Y * XSize + (int)pos.X];
        foreach (var e in ElementList)
            if (e.Pos == pos) return e;
        return null;
    }

    public Element? GetElementByPos(int x, int y) => GetElementByPos(new Vector2(x, y));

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
        var size = XSize * YSize;
        if (_cells.Length != size) _cells = new Element?[size];
        else Array.Clear(_cells);
        // Walked backwards so the first piece of the list on a cell wins, as the list walk does.
        for (var i = ElementList.Count - 1; i >= 0; i--)
        {
            var p = ElementList[i].Pos;
            if (p.X >= 0 && p.Y >= 0 && p.X < XSize && p.Y < YSize && p.X == (int)p.X && p.Y == (int)p.Y)
                _cells[(int)p.Y * XSize + (int)p.X] = ElementList[i];
        }
        _frozen = true;
        return new FrozenCells(this);
    }

    public readonly struct FrozenCells(EliminateManager? owner) : IDisposable
    {
        public void Dispose()
        {
            if (owner is not null) owner._frozen = false;
        }
    }
}
