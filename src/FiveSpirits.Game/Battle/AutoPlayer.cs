using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The bot: in each player turn it casts a full card when that is worth more than a swap, or
/// picks the neighbour move that makes the longest formation, and plays it as a player would,
/// a tap on each card and piece through their pointer handlers.
/// </summary>
public sealed partial class AutoPlayer : Component
{
    private readonly PointerEventData _pointer = new();
    private readonly Queue<Action> _taps = new();

    /// <summary>Stops making moves after this many player turns (the launch option), or never.</summary>
    public int? TurnLimit { get; set; } = LaunchOptions.Current.Turns;

    /// <summary>Reshuffles in a row after which a board that still offers no swap is given up on.</summary>
    public const int MaxFruitlessReshuffles = 3;

    private int _fruitlessReshuffles;

    public bool Finished { get; private set; }

    /// <summary>No swap on this board can ever match: the bot stops rather than shuffle for ever.</summary>
    public bool GaveUp { get; private set; }

    protected override void Update()
    {
        var controller = GameController.Instance;
        var board = EliminateManager.Current;
        if (GaveUp || controller is null || board is null || controller.turnStage != TurnStageType.PlayerCanHandle) return;
        if (board.ClickElementSystem.IsSwapping || board.IsOverWin) return;
        if (TurnLimit is { } limit && board.playerManager.TurnCount > limit)
        {
            Finish(board, limit);
            return;
        }
        if (IsAiming) return;
        if (_taps.Count == 0)
        {
            var planned = PlanCast(board) || Plan(board);
            _bestSwap = null;
            if (!planned) return;
        }
        _taps.Dequeue()();
    }

    // The cast plan and the swap plan look at one board in one frame: it is searched once for both.
    private (Element A, Element B, int Size)? _bestSwap;

    private (Element A, Element B, int Size)? BestSwap(EliminateManager board) => _bestSwap ??= MoveChooser.Best(board);

    /// <summary>In a window the run ends here with the same line a headless run prints; headless, the host's loop ends it.</summary>
    private void Finish(EliminateManager board, int turns)
    {
        if (Finished) return;
        Finished = true;
        if (LaunchOptions.Current.Headless) return;
        var options = LaunchOptions.Current;
        var ms = (long)(World.Time.RealtimeSinceStartup * 1000);
        HeadlessReport.Output.WriteLine(HeadlessReport.Line(options.Stage ?? 0, options.Seed ?? 0, turns, board, ms));
        HeadlessReport.Output.Flush();
        World.Screen.Quit();
    }

    private bool Plan(EliminateManager board)
    {
        var move = BestSwap(board);
        if (move is null)
        {
            // Nothing on this board can match: shake it up, as the reshuffle shortcut does.
            if (++_fruitlessReshuffles > MaxFruitlessReshuffles)
            {
                GaveUp = true;
                Log.Warning("autoplay: no swap can make a match on this board; the bot stops");
                return false;
            }
            board.ResetBoardElement();
            return false;
        }
        _fruitlessReshuffles = 0;
        var (a, b) = (move.Value.A, move.Value.B);
        _taps.Enqueue(() => Tap(a));
        _taps.Enqueue(() => Tap(b));
        return true;
    }

    private void Tap(Element piece)
    {
        if (piece.IsGone)
        {
            _taps.Clear();
            return;
        }
        Tap(piece, _pointer);
    }

    /// <summary>A press and release on a piece through its pointer handlers, as a player's tap.</summary>
    public static void Tap(Element piece, PointerEventData pointer) =>
        // The tap lands where the piece is drawn, whatever the real pointer is doing.
        new PointerPress(pointer).Tap(piece.Node);
}
