using System.Numerics;
using System.Text;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Fixtures;

/// <summary>
/// The real game booted headless on a manual clock, with a battle board to play on: either the
/// battle of a stage (as --stage starts it) or a board drawn as a picture. Pictures give rows
/// top first, cells separated by spaces: 1..5 an ordinary piece of that board id, with L
/// (locked), U (useless) or O (bubble) after it; B or B3 a block (with its HP, 1 if none);
/// # a blank; . an empty cell.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    public const double Frame = 1.0 / 60;

    private BoardFixture(int seed, string? tablesFolder, Action<World>? services = null)
    {
        ReadJsonDataManager.StreamingAssetsFolder = tablesFolder ?? RepoPath("assets/StreamingAssets");
        GameRandom.Seed(seed);
        LaunchOptions.Current = new LaunchOptions { Seed = seed };
        World = new World(Clock);
        World.SetService(new ResourceStore(RepoPath("assets/Resources")));
        // Settings the game remembers go to a folder of this test, never the user's own.
        var prefs = new Prefs(Path.Combine(_prefsFolder, Prefs.FileName));
        // A player who has played before: the first battle's help would cover the board.
        prefs.SetInt(ConstString.FirstTimePlay, 1);
        World.SetService(prefs);
        World.GetSystem<EventSystem>();
        services?.Invoke(World);
    }

    private readonly string _prefsFolder = Path.Combine(Path.GetTempPath(), "fivespirits-tests", Guid.NewGuid().ToString("N"));

    /// <summary>A board drawn as a picture, in a battle root of its own; nothing on it is re-rolled.</summary>
    public BoardFixture(int seed = 1, params string[] rows)
        : this(seed, (string?)null)
    {
        GameBoot.Start(World);
        while (World.ActiveSceneName != StartScene.SceneName) Step();
        // The start screen covers the whole screen and would take every press meant for the board.
        Root.uiManger.DestroyPanel(ConstString.StartPanelName);
        Step();
        Controller = BattleBoardSetup.BuildBattleRoot(World);
        Controller.Init();
        Root.elementManager.EnterBattleBoard(Controller.ElementHolder);
        Root.unitManager.EnterMainGamePanel();
        Controller.YSize = rows.Length;
        Controller.XSize = rows.Length == 0 ? 8 : Split(rows[0]).Length;
        var board = new EliminateManager(Controller);
        for (var r = 0; r < rows.Length; r++)
        {
            var cells = Split(rows[r]);
            for (var x = 0; x < cells.Length; x++) Place(board, cells[x], x, rows.Length - 1 - r);
        }
        board.InitSystems();
        Controller.eliminateManager = board;
    }

    /// <summary>The battle of <paramref name="stage"/>, entered as --stage enters it, optionally with tables of the test's own.</summary>
    /// <param name="levels">As --levels: every element at this level for the run.</param>
    /// <param name="services">Adds services a host would give the world before the game boots.</param>
    public static BoardFixture ForStage(int stage, int seed, string? tablesFolder = null, bool autoplay = false, int? levels = null, Action<World>? services = null)
    {
        var f = new BoardFixture(seed, tablesFolder, services);
        LaunchOptions.Current = new LaunchOptions { Stage = stage, Seed = seed, Autoplay = autoplay, Levels = levels };
        DirectBattle.StartGame(f.World);
        for (var i = 0; i < 600 && GameController.Instance?.eliminateManager is null; i++) f.Step();
        f.Controller = GameController.Instance ?? throw new InvalidOperationException("the battle of stage " + stage + " did not start");
        return f;
    }

    public static string RepoPath(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FiveSpirits.sln"))) return Path.Combine(dir.FullName, relative);
        throw new InvalidOperationException("no FiveSpirits.sln above " + AppContext.BaseDirectory);
    }

    public ManualClock Clock { get; } = new();

    public World World { get; }

    public GameManager Root => GameManager.Instance!;

    /// <summary>The battle's screen panel.</summary>
    public MainGamePanel BattleScreen => Assert.IsType<MainGamePanel>(Root.uiManger.GetUIPanel(ConstString.MainGamePanelName));

    public GameController Controller { get; private set; } = null!;

    public EliminateManager Board => Controller.eliminateManager;

    public ClickElementSystem Input => Board.ClickElementSystem;

    private static string[] Split(string row) => row.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private void Place(EliminateManager board, string token, int x, int y)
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
        board.ElementList.Add(piece);
    }

    // ---- the player's powers on a drawn board ----

    /// <summary>A 6 x 6 board with no three of a kind in a line anywhere, so nothing but what a test does moves pieces.</summary>
    public static readonly string[] Calm =
    [
        "1 2 3 4 5 1",
        "2 3 4 5 1 2",
        "3 4 5 1 2 3",
        "4 5 1 2 3 4",
        "5 1 2 3 4 5",
        "1 2 3 4 5 1",
    ];

    /// <summary>
    /// The five cards and the skill controls on their stand-in screen, the skill use and the
    /// blessings entered and plugged into the board, every element first set to <paramref name="level"/>.
    /// </summary>
    public Node EnterPowers(int level = 30)
    {
        // The drawn board lives in the start scene; the start screen would take every press.
        foreach (var name in new[] { "StartScreen", "StartPanel" }) World.FindNode(name)?.SetActive(false);
        Root.elementManager.FillBoardElementMap([]);
        Root.elementManager.ApplyRunLevels(level);
        var screen = SkillScreenLayout.BuildStandIn(World);
        Root.elementManager.SetUpCards(screen);
        PlayerPowers.EnterSkillsAndBlessings(Root, screen);
        PlayerPowers.JoinBoard(Root, Board);
        return screen;
    }

    public UseSkillSystem Skills => Root.skillManager.UseSkillSystem!;

    public CardSlot Card(int boardId) => Root.elementManager.MainGameCardSlotList.First(c => c.BoardElementID == boardId);

    public Vector2 ScreenOfCard(int boardId)
    {
        var rect = Card(boardId).Node.GetComponent<RectTransform>()!;
        var corners = rect.GetWorldCorners();
        return rect.Canvas!.CanvasToScreen((corners[0] + corners[2]) / 2);
    }

    /// <summary>Fills a card and presses and releases it with the pointer, as a player does.</summary>
    public void TapCard(int boardId, bool fill = true)
    {
        if (fill) Root.elementManager.CardGetMP(boardId, 99);
        PointerAt(ScreenOfCard(boardId), true);
        PointerAt(ScreenOfCard(boardId), false);
    }

    public void GivePlayerTheTurn() => Controller.turnStage = TurnStageType.PlayerCanHandle;

    /// <summary>A unit of catalogue row <paramref name="unitId"/> anchored on (x, y), placed as the layout places one.</summary>
    public Unit PutUnit(int unitId, int x, int y) =>
        PutUnit(CopyClass.DeepCopyWithBinarySerialize(Root.unitManager.GetUnitInfoByID(unitId) ?? throw new InvalidOperationException("no unit row " + unitId)), x, y);

    /// <summary>A unit of a row of the test's own (the caller's copy) anchored on (x, y).</summary>
    public Unit PutUnit(UnitInfo info, int x, int y)
    {
        var unit = Root.unitManager.UnitCreateSystem!.CreateUnitWithInfo(info, 0) ?? throw new InvalidOperationException("the unit template failed");
        UnitCreateSystem.PlaceUnit(unit, new Vector2(x, y));
        return unit;
    }

    /// <summary>A plain 1 x 1 unit row: no skill, no rage, acting every turn.</summary>
    public static UnitInfo Row(int hp = 50, int attack = 2, int interval = 1, int speed = 1, int sizeX = 1, int sizeY = 1) => new()
    {
        UnitID = 29999, Name = "test", UnitSpritePath = "Units/Slime1", HP = hp, AttackPoint = attack,
        ActInterval = interval, MoveSpeed = speed, SizeX = sizeX, SizeY = sizeY, Strength = 1,
    };

    public Element At(int x, int y) => Board.GetElementByPos(x, y) ?? throw new InvalidOperationException($"no piece at ({x},{y})");

    public Element? Find(int x, int y) => Board.GetElementByPos(x, y);

    /// <summary>One frame of the game after <paramref name="seconds"/> of clock.</summary>
    public void Step(double seconds = Frame)
    {
        Clock.Advance(seconds);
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

    // ---- the pointer, as the host feeds it: virtual-screen pixels, one frame per event ----

    public Vector2 ScreenOf(int x, int y)
    {
        var cell = Controller.ElementHolder.TransformPoint(new Vector2(x, y) * Controller.PosScale);
        return Camera.Main!.WorldToScreen(new Vector3(cell, 0));
    }

    public void PointerDown(int x, int y) => PointerAt(ScreenOf(x, y), true);

    public void PointerMoveTo(int x, int y) => PointerAt(ScreenOf(x, y), true);

    public void PointerUp() => PointerAt(World.Input.PointerPosition, false);

    public void PointerAt(Vector2 screen, bool held)
    {
        World.Input.SetPointer(screen, held);
        Step();
    }

    /// <summary>A press and release on the cell within one tap's time.</summary>
    public void Tap(int x, int y)
    {
        PointerDown(x, y);
        PointerUp();
    }

    /// <summary>Press, hold past the long-press time, move to the target in a few frames, release there.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        PointerDown(fromX, fromY);
        Advance(0.25);
        var from = ScreenOf(fromX, fromY);
        var to = ScreenOf(toX, toY);
        for (var i = 1; i <= 4; i++) PointerAt(Vector2.Lerp(from, to, i / 4f), true);
        PointerUp();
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

    public static string Cells(OneFormation f) => string.Join(" ", f.SingleFormation.Select(e => $"{e.Pos.X},{e.Pos.Y}"));

    public void Dispose()
    {
        ReadJsonDataManager.ResetStreamingAssetsFolder();
        LaunchOptions.Current = new LaunchOptions();
        if (Directory.Exists(_prefsFolder)) Directory.Delete(_prefsFolder, recursive: true);
    }
}
