/*
 * Plays the game with random but seeded input and collects whatever looks broken. Play boots the
 * game, then alternates Act, which picks one action and sends it through the world's input, with
 * Check, which looks at the log, the save file and the progress of scene changes and battles.
 * Input helpers pass time through Step, which moves the manual clock by one frame and then the
 * world, so timeouts count game seconds and not wall time. Faults carry the last few actions,
 * which Act notes before performing them.
 */
using System.Diagnostics;
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Bench;

/// <summary>One seeded monkey in one booted game (see <see cref="MonkeyRun"/>).</summary>
public sealed class Monkey
{
    private const double Frame = 1.0 / 60;
    /// <summary>Game seconds a scene change, or a battle's turn away from the player, may take before the flow counts as stuck.</summary>
    private const double StuckSeconds = 120;

    /// <summary>Share of a battle's actions that are a sound move, so battles get played to their end among the random presses.</summary>
    private const double PlayShare = 0.35;

    private static readonly Key[] Keys =
        [Key.Escape, Key.Space, Key.Enter, Key.Left, Key.Right, Key.Up, Key.Down, Key.W, Key.A, Key.S, Key.D,
         Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Tab, Key.Backspace, Key.Q, Key.G, Key.C];

    private readonly int _seed;
    private readonly Random _random;
    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly List<string> _faults = [];
    /// <summary>
    /// The last six actions, oldest first, quoted in each fault.
    /// </summary>
    private readonly Queue<string> _recent = new();
    private readonly List<string> _battles = [];
    private int _actions, _scenes, _started, _won, _lost, _errorsSeen;
    /// <summary>
    /// The battle last seen by TrackBattle; it is kept after the battle is gone, so that its
    /// summary can still be written.
    /// </summary>
    private EliminateManager? _board;
    private bool _boardOver;
    /// <summary>
    /// Clock times at which the current wait began; -1 means that nothing is being waited for.
    /// </summary>
    private double _awayFromPlayerSince = -1, _changingSince = -1;

    public Monkey(int seed)
    {
        _seed = seed;
#pragma warning disable RS0030 // the monkey's own choices, apart from the game's generator
        _random = new Random(seed);
#pragma warning restore RS0030
        // The game's generator gets the same seed but stays separate from _random, so the monkey's
        // choices do not use up the game's numbers.
        GameRandom.Seed(seed);
        LaunchOptions.Current = new LaunchOptions { Seed = seed };
        _world = new World(_clock);
        _world.SetService(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources")));
        _world.GetSystem<EventSystem>();
        SceneManager.Of(_world).SceneLoaded += (_, _) => _scenes++;
    }

    public MonkeyReport Play(double gameSeconds)
    {
        // Listens before the game starts, so that errors logged during start-up are reported by
        // the first Check.
        using var log = new LogTally();
        var wall = Stopwatch.StartNew();
        DirectBattle.StartGame(_world);
        // Each Act waits at least 0.1 s of game time, so the clock always gets on towards the
        // limit; ten faults end the run early.
        while (_clock.Now < gameSeconds && _faults.Count < 10)
        {
            Act();
            _actions++;
            Check(log);
        }
        // TrackBattle writes a summary only when the next battle appears, so the last battle is
        // added here.
        if (_board is not null) _battles.Add(BattleSummary(_board));
        return new MonkeyReport(_seed, _clock.Now, wall.Elapsed.TotalSeconds, _actions, _scenes, _started, _won, _lost, _faults, _battles);
    }

    private void Act()
    {
        // One roll is compared with rising limits, and a branch whose other condition fails passes
        // the same roll on. A roll of 0.2 makes a move in battle, but in a menu it falls through
        // to tapping a control; 0.6 drags pieces in battle and taps a random point elsewhere.
        var roll = _random.NextDouble();
        var board = LiveBoard();
        // A player reads a forced guide and does what it shows: no other press gets through it.
        var guide = GameManager.Instance?.uiManger.GOGuidePanel is { IsShown: true, IsShowingForcedGuide: true } shown ? shown : null;
        // A player who opened the help or the battle's settings by chance closes them again to play on.
        var cover = ShownHelp() ?? BattleSettings();
        if (roll < 0.12 && cover is not null && UITool.FindChild(cover.Node, "Btn_Close") is { } close)
        {
            Note("close " + cover.Node.Name);
            Tap(OnScreen(close));
        }
        else if (board is not null && roll < PlayShare && guide?.GuidedPress is { IsDestroyed: false } press)
        {
            Note("guided press " + press.Name);
            Tap(OnScreen(press));
        }
        else if (board is not null && roll < PlayShare && guide?.GuidedSwap is { } swap)
        {
            Note("guided swap " + swap.A + " with " + swap.B);
            Tap(OnScreen(swap.A.Node));
            Tap(OnScreen(swap.B.Node));
        }
        else if (board is not null && roll < PlayShare && MoveChooser.Best(board) is { } move)
        {
            Note("move " + move.A + " with " + move.B);
            Tap(OnScreen(move.A.Node));
            Tap(OnScreen(move.B.Node));
        }
        else if (roll < 0.55 && Controls().ToList() is { Count: > 0 } controls)
        {
            var control = controls[_random.Next(controls.Count)];
            Note("tap " + control.Name);
            Tap(OnScreen(control));
        }
        else if (board is not null && roll < 0.70 && board.ElementList.Count > 1)
        {
            // The two picks are independent, so they may be far apart or even the same piece; the
            // drag need not be a legal move.
            var a = board.ElementList[_random.Next(board.ElementList.Count)];
            var b = board.ElementList[_random.Next(board.ElementList.Count)];
            Note("drag " + a + " to " + b);
            Drag(OnScreen(a.Node), OnScreen(b.Node));
        }
        else if (roll < 0.80)
        {
            var p = AnyPoint();
            Note($"tap at {p.X:0},{p.Y:0}");
            Tap(p);
        }
        else if (roll < 0.85)
        {
            var (a, b) = (AnyPoint(), AnyPoint());
            Note($"drag {a.X:0},{a.Y:0} to {b.X:0},{b.Y:0}");
            Drag(a, b);
        }
        else if (roll < 0.93)
        {
            var key = Keys[_random.Next(Keys.Length)];
            Note("key " + key);
            // The key is held for one frame and released in the next; without the step between, no
            // frame would see it down.
            _world.Input.SetKey(key, true);
            Step();
            _world.Input.SetKey(key, false);
            Step();
        }
        else
        {
            var seconds = _random.NextDouble() * 3;
            Note($"wait {seconds:0.0} s");
            Wait(seconds);
        }
        // A player's hand is not faster than a few presses a second.
        Wait(0.1 + _random.NextDouble() * 0.4);
    }

    private void Check(LogTally log)
    {
        var errors = log.Count(LogLevel.Error);
        // Compares totals, so several errors logged during one action make a single fault.
        if (errors > _errorsSeen)
        {
            _errorsSeen = errors;
            Fault("error line: " + log.Texts.FirstOrDefault(t => t.Text.StartsWith("Error", StringComparison.Ordinal)).Text);
        }
        if (SaveFault() is { } save) Fault("save: " + save);
        var ui = GameManager.Instance?.uiManger;
        // Keeps the time at which the change was first seen and clears it once the change is over.
        // It stays set after a fault, so a change that remains stuck adds one per action until the
        // run ends.
        _changingSince = ui is { IsChangingScene: true } ? (_changingSince < 0 ? _clock.Now : _changingSince) : -1;
        if (_changingSince >= 0 && _clock.Now - _changingSince > StuckSeconds) Fault("a scene change has not finished for " + StuckSeconds + " s");
        TrackBattle();
    }

    private void TrackBattle()
    {
        var board = LiveBoard();
        if (board is null) return;
        // A different board means a new battle: the old one is summed up, and the over flag and
        // the timer start afresh.
        if (board != _board)
        {
            if (_board is not null) _battles.Add(BattleSummary(_board));
            (_board, _boardOver, _awayFromPlayerSince) = (board, false, -1);
            _started++;
        }
        // The flag makes each battle count once as won or lost, although its board may stay live
        // for many more actions.
        if (!_boardOver && (board.IsOverWin || board.IsOverLose))
        {
            _boardOver = true;
            if (board.IsOverWin) _won++;
            else _lost++;
        }
        // A finished battle no longer returns the turn to the player, so it is not timed.
        var away = !_boardOver && board.GameController.turnStage != TurnStageType.PlayerCanHandle;
        _awayFromPlayerSince = away ? (_awayFromPlayerSince < 0 ? _clock.Now : _awayFromPlayerSince) : -1;
        if (_awayFromPlayerSince >= 0 && _clock.Now - _awayFromPlayerSince > StuckSeconds)
        {
            Fault($"the battle's turn has been away from the player for {StuckSeconds} s (stage {board.GameController.turnStage})");
            // Restarts the timer, so a battle that stays stuck is reported about every 120 s and
            // not after each action.
            _awayFromPlayerSince = -1;
        }
    }

    /// <summary>The save on disk, if there is one yet, must read as a save of this catalogue.</summary>
    private static string? SaveFault()
    {
        var path = SaveManager.SavePath;
        // Null means no fault, and a missing file is none: a new game may not have saved yet.
        if (!File.Exists(path)) return null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException e)
        {
            return e.Message;
        }
        if (SaveText.Parse(text, out var error) is not { } save) return error;
        // Without a game manager the save's own unlock count stands in, so only the two stage
        // lists are compared with each other.
        var stages = GameManager.Instance?.stageManager.AllStageInfoList.Count ?? save.StageUnlockList.Count;
        if (save.ElementIDList.Count != save.ElementLevelList.Count) return "element ids and levels differ in length";
        if (save.StageUnlockList.Count != stages || save.StageIsClearList.Count != stages) return "stage lists do not match the catalogue";
        if (save.Gold < 0) return "gold " + save.Gold;
        if (save.ElementLevelList.Exists(l => l < 1)) return "an element level below 1";
        return null;
    }

    private void Fault(string what)
    {
        // The action number already includes the action just done, because Play counts it before
        // calling Check.
        _faults.Add(FormattableString.Invariant($"seed {_seed} action {_actions} at {_clock.Now:0.0} s: {what}; last: {string.Join(" | ", _recent)}"));
    }

    private void Note(string action)
    {
        _recent.Enqueue(action);
        if (_recent.Count > 6) _recent.Dequeue();
    }

    private static string BattleSummary(EliminateManager board) =>
        $"stage {board.CurrentStageInfo?.ID}: {board.Stats.Turns} turns, " + (board.IsOverWin ? "won" : board.IsOverLose ? "lost" : "left or still on");

    private static BasePanel? BattleSettings() =>
        GameManager.Instance?.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)?.settingPanel is { IsShown: true } settings ? settings : null;

    private static BasePanel? ShownHelp()
    {
        foreach (var child in GameManager.Instance?.uiManger.UICanvas?.Children ?? [])
            if (child.GetComponent<HelpPanel>() is { IsShown: true } help) return help;
        return null;
    }

    /// <summary>
    /// Current alone is not enough: a board whose controller has been destroyed counts as no
    /// battle.
    /// </summary>
    private static EliminateManager? LiveBoard() =>
        EliminateManager.Current is { GameController.IsDestroyed: false } board ? board : null;

    /// <summary>Everything a press could reach now: active nodes with a press or click handler (controls, stage nodes, slots, units), pieces aside.</summary>
    private IEnumerable<Node> Controls()
    {
        foreach (var root in _world.Roots)
            foreach (var handler in root.GetComponentsInChildren<Component>())
            {
                // Pieces are left out because the move and drag branches of Act handle them. A
                // node with two matching handlers is returned twice, and so is picked more often.
                if (handler is not (IPointerClickHandler or IPointerDownHandler) || handler is Element || !handler.Node.ActiveInHierarchy) continue;
                if (handler is Selectable { IsInteractable: false }) continue;
                yield return handler.Node;
            }
    }

    private Vector2 AnyPoint() => new((float)(_random.NextDouble() * _world.Screen.Width), (float)(_random.NextDouble() * _world.Screen.Height));

    /// <summary>Where a node is drawn on the virtual screen: through its canvas, or the camera for the board.</summary>
    private static Vector2 OnScreen(Node node)
    {
        if (node.GetComponent<RectTransform>() is { Canvas: { } canvas } rect)
        {
            var corners = rect.GetWorldCorners();
            // Corners 0 and 2 lie opposite each other, so their mean is the centre: (0, 0) and
            // (200, 40) give (100, 20).
            return canvas.CanvasToScreen((corners[0] + corners[2]) / 2);
        }
        // With no main camera the press goes to the screen's origin.
        return Camera.Main?.WorldToScreen(node.Position) ?? Vector2.Zero;
    }

    private void Tap(Vector2 p)
    {
        // Press and release each get a frame of their own, so that the game sees both states.
        _world.Input.SetPointer(p, true);
        Step();
        _world.Input.SetPointer(p, false);
        Step();
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        _world.Input.SetPointer(from, true);
        Step();
        // Holds the press still for a moment, then moves in quarters of the way, so the game sees
        // a drag in progress and not a jump to the target.
        Wait(0.25, held: true);
        for (var i = 1; i <= 4; i++)
        {
            _world.Input.SetPointer(Vector2.Lerp(from, to, i / 4f), true);
            Step();
        }
        _world.Input.SetPointer(to, false);
        Step();
    }

    private void Wait(double seconds, bool held = false)
    {
        var end = _clock.Now + seconds;
        while (_clock.Now < end)
        {
            // Sends the press again at the pointer's present place in each frame, so that it stays
            // down throughout the wait.
            if (held) _world.Input.SetPointer(_world.Input.PointerPosition, true);
            Step();
        }
    }

    private void Step()
    {
        // The clock moves first, so the world's step already runs at the new time.
        _clock.Advance(Frame);
        _world.Step();
    }
}
