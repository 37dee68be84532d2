using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The battle side: the board-id map and the piece factory of the current battle.</summary>
public partial class ElementManager
{
    private static readonly Dictionary<int, ElementInfo> Placeholders = [];

    public List<Vector2> BoardElementIDToElementInfoIDList { get; } = [];

    public CreateElementSystem? CreateElementSystem { get; private set; }

    public Node? ElementHolder { get; private set; }

    /// <summary>The pieces made by the battle set-up, handed to the board.</summary>
    public List<Element> ExistElementList { get; } = [];

    /// <summary>
    /// Fills the board-id map afresh; the fixed pairs come first so ids 1..5 always mean 221..225.
    /// Built anew each time, so leaving the main menu twice does not list a board id twice (which
    /// would bring its element's blessing into the battle twice).
    /// </summary>
    public void FillBoardElementMap(IEnumerable<(int BoardId, int ElementId)> slots)
    {
        BoardElementIDToElementInfoIDList.Clear();
        for (var i = 1; i <= 5; i++) BoardElementIDToElementInfoIDList.Add(new Vector2(i, 220 + i));
        foreach (var (boardId, elementId) in slots) BoardElementIDToElementInfoIDList.Add(new Vector2(boardId, elementId));
    }

    /// <summary>The battle screen opened: a fresh piece factory on the battle root's holder, then the cards.</summary>
    public void EnterMainGamePanel(Node screen)
    {
        if (LaunchOptions.Current.Levels is { } level) ApplyRunLevels(level);
        if (GameController.Instance is { } battle) EnterBattleBoard(battle.ElementHolder);
        SetUpCards(screen);
    }

    /// <summary>The battle screen closed: cards cleared, the board-id map dropped until the main menu is left again.</summary>
    public void ExitMainGamePanel()
    {
        ExitCards();
        ExitBattleBoard();
        RestoreRunLevels();
    }

    public void EnterBattleBoard(Node elementHolder)
    {
        ElementHolder = elementHolder;
        CreateElementSystem = new CreateElementSystem();
        CreateElementSystem.Init(elementHolder);
        ExistElementList.Clear();
    }

    public void ExitBattleBoard()
    {
        BoardElementIDToElementInfoIDList.Clear();
        ExistElementList.Clear();
    }

    public ElementInfo? GetElementInfoByBoardElementID(int id)
    {
        foreach (var pair in BoardElementIDToElementInfoIDList)
            if ((int)pair.X == id) return GetElementInfoByID((int)pair.Y);
        return null;
    }

    /// <summary>
    /// The kind for a board id. A battle entered without the main menu (a direct start) has no
    /// map yet, so the fixed pairs are used; a catalogue without the element gives a bare record.
    /// </summary>
    public static ElementInfo BoardInfo(int id)
    {
        var manager = GameManager.Instance?.elementManager;
        var info = manager?.GetElementInfoByBoardElementID(id);
        if (info is null && manager is not null && manager.BoardElementIDToElementInfoIDList.Count == 0 && id is >= 1 and <= 5)
            info = manager.GetElementInfoByID(220 + id);
        if (info is not null) return info;
        if (!Placeholders.TryGetValue(id, out info))
            Placeholders[id] = info = new ElementInfo(220 + id, "", "", "", ElementType.Normal);
        return info;
    }
}
