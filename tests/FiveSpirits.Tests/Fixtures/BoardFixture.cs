using System.Numerics;
using System.Text;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Fixtures;

/// <summary>
/// A battle board built from a picture, on a manual clock. Rows are given top first, cells
/// separated by spaces: 1..5 an ordinary piece of that board id, with L (locked), U (useless)
/// or O (bubble) after it; B or B3 a block (with its HP, 1 if none); # a blank; . an empty cell.
/// </summary>
public sealed class BoardFixture
{
    public const double Frame = 1.0 / 60;

    public BoardFixture(int seed = 1, params string[] rows)
    {
        GameRandom.Seed(seed);
        Clock = new ManualClock();
        World = new World(Clock);
        Root = new GameManager();
        GameManager.Instance = Root;
        var battle = World.CreateNode("GameController");
        World.CreateNode("ElementHolder", battle);
        Controller = battle.AddComponent<GameController>();
        Controller.Init();
        Root.elementManager.EnterBattleBoard(Controller.ElementHolder);
        Controller.YSize = rows.Length;
        Controller.XSize = rows.Length == 0 ? 8 : Split(rows[0]).Length;
        Board = new EliminateManager(Controller);
        for (var r = 0; r < rows.Length; r++)
        {
            var cells = Split(rows[r]);
            for (var x = 0; x < cells.Length; x++) Place(cells[x], x, rows.Length - 1 - r);
        }
        Board.InitSystems();
    }

    public ManualClock Clock { get; }

    public World World { get; }

    public GameManager Root { get; }

    public GameController Controller { get; }

    public EliminateManager Board { get; }

    public ClickElementSystem Input => Board.ClickElementSystem;

    private static string[] Split(string row) => row.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private void Place(string token, int x, int y)
    {
        if (token == ".") return;
        var factory = Root.elementManager.CreateElementSystem!;
        var id = char.IsDigit(token[0]) ? token[0] - '0' : 1;
        var piece = factory.CreateRandomEliminateElement(new Vector2(x, y), id);
        if (token[0] == 'B') piece.SetBlock(token.Length > 1 ? int.Parse(token[1..]) : 1);
        if (token[0] == '#') piece.SetBlank();
        if (token.Contains('L')) piece.SetLock();
        if (token.Contains('U')) piece.SetUseless();
        if (token.Contains('O')) piece.SetBubble();
        Board.ElementList.Add(piece);
    }

    public Element At(int x, int y) => Board.GetElementByPos(x, y) ?? throw new InvalidOperationException($"no piece at ({x},{y})");

    public Element? Find(int x, int y) => Board.GetElementByPos(x, y);

    /// <summary>One frame of the game: the clock moves, the scheduler and the waits run, the world steps.</summary>
    public void Step(double seconds = Frame)
    {
        Clock.Advance(seconds);
        Root.Tick();
        World.Step();
    }

    public void Advance(double seconds)
    {
        var end = Clock.Now + seconds;
        while (Clock.Now < end - 1e-9) Step(Math.Min(Frame, end - Clock.Now));
    }

    /// <summary>Runs frames until the player may act again (or the time runs out).</summary>
    public bool RunUntilPlayerTurn(double maxSeconds = 60)
    {
        var end = Clock.Now + maxSeconds;
        while (Clock.Now < end)
        {
            Step();
            if (Controller.turnStage == TurnStageType.PlayerCanHandle && !Input.IsSwapping) return true;
        }
        return false;
    }

    /// <summary>The board as rows of board ids, top first; blocks B, blanks #, empty cells '.'.</summary>
    public string Picture()
    {
        var sb = new StringBuilder();
        for (var y = Controller.YSize - 1; y >= 0; y--)
        {
            for (var x = 0; x < Controller.XSize; x++)
            {
                if (x > 0) sb.Append(' ');
                var e = Find(x, y);
                sb.Append(e is null ? "." : e.IsBlock ? "B" : !e.IsNormal ? "#" : e.BoardElementID.ToString());
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>Board ids of the first formation's pieces as cells "x,y".</summary>
    public static string Cells(OneFormation f) => string.Join(" ", f.SingleFormation.Select(e => $"{e.Pos.X},{e.Pos.Y}"));
}
