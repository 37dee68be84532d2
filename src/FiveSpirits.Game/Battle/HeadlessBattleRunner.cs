using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Plays battle after battle in one booted world on a manual clock, the bot making the moves:
/// each battle is entered as --stage enters it, played to its end (or a turn cap) and left for the
/// main menu, as the result panel's back button leaves it.
/// </summary>
public sealed class HeadlessBattleRunner
{
    /// <summary>Game seconds a scene change or a battle's opening may take before the run calls it stuck.</summary>
    private const double OpeningLimit = 60;

    /// <summary>Game seconds without a new player turn after which a battle that has not ended has hung.</summary>
    public const double HangLimit = 300;

    private readonly World _world;
    private readonly ManualClock _clock;

    private HeadlessBattleRunner(World world, ManualClock clock)
    {
        _world = world;
        _clock = clock;
    }

    public World World => _world;

    public ManualClock Clock => _clock;

    /// <summary>A world of its own on a manual clock, pictures and sounds from <paramref name="resourcesFolder"/>; the game booted to its start scene.</summary>
    public static HeadlessBattleRunner Boot(string resourcesFolder)
    {
        var clock = new ManualClock();
        var world = new World(clock);
        world.SetService(new ResourceStore(resourcesFolder));
        world.GetSystem<EventSystem>();
        LaunchOptions.Current = new LaunchOptions { Autoplay = true, Headless = true };
        // A player who has read the help: on a first battle ever it would cover the board the bot plays on.
        Prefs.Of(world).SetInt(ConstString.FirstTimePlay, 1);
        GameBoot.Start(world);
        var runner = new HeadlessBattleRunner(world, clock);
        runner.StepUntil(() => world.ActiveSceneName == StartScene.SceneName);
        if (GameManager.Instance?.StartupFailure is { } failure) throw new InvalidOperationException("the game did not start: " + failure);
        return runner;
    }

    public GameManager Root => GameManager.Instance ?? throw new InvalidOperationException("the game root is gone");

    /// <summary>The stage ids of the catalogue, in table order.</summary>
    public IReadOnlyList<int> StageIds => Root.stageManager.AllStageInfoList.ConvertAll(s => s.ID);

    /// <summary>
    /// One battle of <paramref name="stage"/> with the game's generator seeded with <paramref name="seed"/>;
    /// <paramref name="prepare"/> runs just before the battle is entered (levels, gold).
    /// </summary>
    public BattleOutcome Play(int stage, int seed, int maxTurns, Action<GameManager>? prepare = null)
    {
        GameRandom.Seed(seed);
        LaunchOptions.Current = new LaunchOptions { Stage = stage, Seed = seed, Autoplay = true, Headless = true };
        // Played as by someone past its tutorial: the board bot makes moves, it does not follow guides,
        // and a forced guide lets no other move through.
        if (Root.stageManager.GetStageInfoByID(stage) is { } info) info.IsClear = true;
        prepare?.Invoke(Root);
        var before = EliminateManager.Current;
        var start = _clock.Now;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        if (!DirectBattle.EnterStage(_world, stage)) return new BattleOutcome(stage, seed, "stuck", 0, 0, "");
        StepUntil(() => EliminateManager.Current is { } b && b != before);
        if (EliminateManager.Current is not { } board || board == before) return new BattleOutcome(stage, seed, "stuck", 0, _clock.Now - start, "");
        // Counted from what the turn counter reads as the battle opens, whether or not the battle's entry resets it.
        var turnsBefore = HeadlessAutoplay.Played(board);
        var hung = false;
        var lastTurn = (Turn: HeadlessAutoplay.Played(board), At: _clock.Now);
        while (!hung && HeadlessAutoplay.Played(board) < turnsBefore + maxTurns && !HeadlessAutoplay.IsOver(board))
        {
            HeadlessAutoplay.RunTurns(_world, _clock, turnsBefore + maxTurns, 10);
            if (HeadlessAutoplay.Played(board) != lastTurn.Turn) lastTurn = (HeadlessAutoplay.Played(board), _clock.Now);
            hung = _clock.Now - lastTurn.At > HangLimit;
        }
        if (hung) Log.Error($"stage {stage} seed {seed}: the battle hung in {board.GameController.turnStage} at turn {board.playerManager.TurnCount}");
        var result = board.GameController.GetComponent<AutoPlayer>() is { GaveUp: true } ? "stuck" : hung ? "hung" : HeadlessReport.Result(board);
        var turns = Math.Min(HeadlessAutoplay.Played(board) - turnsBefore, maxTurns);
        var outcome = new BattleOutcome(stage, seed, result, turns, _clock.Now - start,
            HeadlessReport.Line(stage, seed, turns, board, wall.ElapsedMilliseconds));
        Leave();
        return outcome;
    }

    /// <summary>
    /// Back to the main menu the way a player goes: the result panel's back button when the battle
    /// has a result, else the same scene change it makes; done when the battle screen is gone.
    /// </summary>
    public void Leave()
    {
        var ui = Root.uiManger;
        var screen = ui.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName);
        if (screen is null && GameController.Instance is null) return;
        BattleResultPanel? shown = screen?.GameWinPanel is { HasShown: true } win ? win : screen?.GameOverPanel is { HasShown: true } over ? over : null;
        if (shown is not null) shown.BackToMainMenu();
        else Root.StartCoroutine(PanelSceneChange.LoadSceneThenSwap(MainMenuScene.Index, ConstString.MainGamePanelName, ConstString.MainMenuPanelName));
        StepUntil(() => _world.ActiveSceneName == MainMenuScene.SceneName && GameController.Instance is null
            && ui.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName) is null);
        // One more frame for what the change destroys at the end of its frame.
        HeadlessAutoplay.StepOnce(_world, _clock);
    }

    /// <summary>Frames of 1/60 s for <paramref name="seconds"/> of game time.</summary>
    public void Idle(double seconds)
    {
        var end = _clock.Now + seconds;
        while (_clock.Now < end)
        {
            _clock.Advance(1.0 / 60);
            _world.Step();
        }
    }

    private void StepUntil(Func<bool> done)
    {
        var end = _clock.Now + OpeningLimit;
        while (!done() && _clock.Now < end) HeadlessAutoplay.StepOnce(_world, _clock);
    }
}
