using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The bot for the whole game: it presses the real buttons as a player would. Start screen:
/// start. Main menu: the upgrades the gold allows, then the first open stage not yet cleared
/// (an earlier one for gold when a teaching gate bars it), then start. Battle: the board bot
/// plays; the result panel: back to the menu. One press per <see cref="StepSeconds"/>.
/// </summary>
public sealed partial class FlowAutoPlayer : Component
{
    public const float StepSeconds = 0.8f;

    private readonly PointerEventData _pointer = new();
    private double _nextAction;
    private bool _toured;

    /// <summary>Raised when the bot leaves a finished battle, with the battle's board and its result.</summary>
    public event Action<EliminateManager, string>? BattleLeft;

    /// <summary>Battles left so far.</summary>
    public int Battles { get; private set; }

    /// <summary>Whether a finished battle is left for the menu (false: the bot stays, as for a battle started with --stage).</summary>
    public bool LeavesBattles { get; set; } = true;

    /// <summary>Stop after this many battles (the bot then only waits).</summary>
    public int? BattleLimit { get; set; }

    public static FlowAutoPlayer Start(World world)
    {
        var node = world.CreateNode("FlowAutoPlayer");
        node.SurvivesSceneChange = true;
        return node.AddComponent<FlowAutoPlayer>();
    }

    protected override void Update()
    {
        var root = GameManager.Instance;
        if (root is null || root.StartupFailure is not null || World.Time.Time < _nextAction) return;
        if (BattleLimit is { } limit && Battles >= limit) return;
        var ui = root.uiManger;
        if (ui.IsChangingScene) return;
        if (Act(root, ui)) _nextAction = World.Time.Time + StepSeconds;
    }

    private bool Act(GameManager root, UIManager ui)
    {
        if (ui.FindLivePanel<StartPanel>(ConstString.StartPanelName) is { } start) return Press(start.Node, "Btn_Start");
        if (ui.FindLivePanel<MainMenuPanel>(ConstString.MainMenuPanelName) is { } menu) return ActInMenu(root, menu);
        return ActInBattle(root, ui);
    }

    /// <summary>Presses the active control of that name under <paramref name="panel"/> as a pointer would.</summary>
    public bool Press(Node panel, string name)
    {
        if (UITool.FindChild(panel, name) is not { } node) return false;
        Press(node);
        return true;
    }

    public void Press(Node node)
    {
        // Where the control is drawn: through its canvas, or through the camera for a world object (a unit).
        _pointer.Position = _pointer.PressPosition = node.GetComponent<RectTransform>() is { Canvas: { } canvas }
            ? canvas.CanvasToScreen(new System.Numerics.Vector2(node.Position.X, node.Position.Y))
            : Camera.Main?.WorldToScreen(node.Position) ?? System.Numerics.Vector2.Zero;
        ExecuteEvents.Execute(node, _pointer, ExecuteEvents.PointerDown);
        ExecuteEvents.Execute(node, _pointer, ExecuteEvents.PointerUp);
        ExecuteEvents.Execute(node, _pointer, ExecuteEvents.PointerClick);
    }

    private void Left(EliminateManager board, string result)
    {
        Battles++;
        BattleLeft?.Invoke(board, result);
    }
}
