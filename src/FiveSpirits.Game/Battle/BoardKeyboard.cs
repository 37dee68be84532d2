using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Keyboard play on the battle root: the arrows (or WASD) move a cursor over the board, Space or
/// Enter presses the piece under it (a first piece is picked, a second one swaps with it; while a
/// skill is aimed, it is cast there), Esc closes a panel over the board, else cancels the aim or the pick, or opens the settings.
/// Keys 1 to 5 press the cards, F1 opens the help. Every key goes through the same handlers as a tap.
/// </summary>
public sealed partial class BoardKeyboard : Component
{
    public const string CursorSprite = BoardPictures.SpritesElementPath + "Cursor";

    /// <summary>Above the pieces and their overlays, below a dragged piece (500).</summary>
    private const int CursorOrder = 40;

    /// <summary>Frames between two looks for a panel over the board while no key acts.</summary>
    private const int PanelCheckFrames = 6;

    private readonly PointerPress _press = new();
    private Node? _cursor;
    private bool _hiddenByPanel;
    private int _framesToPanelCheck;

    public int CursorX { get; private set; }

    public int CursorY { get; private set; }

    /// <summary>The cursor shows once a key is used and hides when the pointer presses.</summary>
    public bool CursorShown => _cursor is { ActiveSelf: true };

    protected override void Update()
    {
        var controller = GameController.Instance;
        if (controller is null || controller.Node != Node || controller.eliminateManager is not { } board) return;
        var input = World.Input;
        if (input.PointerPressedThisFrame)
        {
            ShowCursor(false);
            _hiddenByPanel = false; // the pointer took over: the cursor waits for a key
        }
        // Nothing below acts without a key going down, up or repeating (or a card key still held);
        // the panel test is a UI hit test, too dear for every frame.
        var keys = input.AnyKeyChanged || input.AnyKeyRepeated || _heldCard is not null;
        if (keys) Act(controller, board, input);
        FollowPanels(now: keys);
    }

    private void Act(GameController controller, EliminateManager board, InputState input)
    {
        if (CoveringPanel() is { } covering)
        {
            // A panel over the board (help, settings) has the keys; Esc closes it. A unit's details,
            // which leave the board in sight, close on any board key, as on a press beside their box.
            if (input.GetKeyDown(Key.Escape)) Cancel(board);
            else if (covering is UnitStatusPanel && (Moved(input) is not null || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter)))
                covering.HidePanel();
            return;
        }
        if (Moved(input) is { } step) Move(controller, step);
        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter)) Pick(controller);
        if (input.GetKeyDown(Key.Escape)) Cancel(board);
        if (input.GetKeyDown(Key.F1) && World.FindNode("Btn_Help2") is { } help) _press.Click(help);
        PressCards(input);
    }

    /// <summary>
    /// The cursor goes while a panel covers the board (settings, help, a result) and comes back
    /// where it was once none does; looked at on key frames (a key opens and closes most of them)
    /// and every few frames between (a result comes up by itself). A unit's details and a skill's
    /// aim leave the board in play, the cursor with it.
    /// </summary>
    private void FollowPanels(bool now)
    {
        if (!CursorShown && !_hiddenByPanel) return;
        if (!now && --_framesToPanelCheck > 0) return;
        _framesToPanelCheck = PanelCheckFrames;
        var covered = CoveringPanel() is { } panel && panel is not (UnitStatusPanel or SkillMaskPanel);
        if (covered == _hiddenByPanel) return;
        _hiddenByPanel = covered;
        ShowCursor(!covered);
    }

    private static (int X, int Y)? Moved(InputState input)
    {
        // Held, a direction keeps the cursor going.
        if (input.GetKeyDownOrRepeat(Key.Left) || input.GetKeyDownOrRepeat(Key.A)) return (-1, 0);
        if (input.GetKeyDownOrRepeat(Key.Right) || input.GetKeyDownOrRepeat(Key.D)) return (1, 0);
        if (input.GetKeyDownOrRepeat(Key.Up) || input.GetKeyDownOrRepeat(Key.W)) return (0, 1);
        if (input.GetKeyDownOrRepeat(Key.Down) || input.GetKeyDownOrRepeat(Key.S)) return (0, -1);
        return null;
    }

    /// <summary>The first key only brings the cursor up where it was; later ones move it, within the board.</summary>
    private void Move(GameController controller, (int X, int Y) step)
    {
        if (CursorShown)
        {
            CursorX = Math.Clamp(CursorX + step.X, 0, Math.Max(0, controller.XSize - 1));
            CursorY = Math.Clamp(CursorY + step.Y, 0, Math.Max(0, controller.YSize - 1));
        }
        ShowCursor(true);
        PlaceCursor(controller);
    }

    /// <summary>
    /// Presses what a finger on the cursor's cell would press: the piece or the unit there, and
    /// nothing where a screen control or a forced guide's mask lies over the cell.
    /// </summary>
    private void Pick(GameController controller)
    {
        if (!CursorShown || _cursor is not { } cursor || Camera.Main is not { } camera)
        {
            ShowCursor(true);
            PlaceCursor(controller);
            return;
        }
        var at = cursor.Position;
        var events = World.GetSystem<EventSystem>();
        var screen = camera.WorldToScreen(at);
        if (events.IsPointerOverUI(screen) || events.RaycastWorld(screen) is not { } hit) return;
        if (ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit.Node) is { } target) _press.Tap(target, at);
    }

    /// <summary>Esc undoes the last thing first: a panel opened over an aim or a pick closes before they are dropped.</summary>
    private void Cancel(EliminateManager board)
    {
        if (CoveringPanel() is { } panel and not SkillMaskPanel)
        {
            if (panel is BattleResultPanel) return; // the battle is over: only the panel's own buttons lead on
            // A panel without a close button (a unit's details) closes as a press beside its box closes it.
            if (panel.Node.Find("Btn_Close") is not { } close || !_press.Click(close)) panel.HidePanel();
            return;
        }
        var skills = GameManager.Instance?.skillManager.UseSkillSystem;
        if (skills is { IsUseSkillStatus: true })
        {
            if (skills.Btn_CancelUse is not { } cancel || !_press.Click(cancel.Node)) skills.CloseSkillStatus();
            return;
        }
        if (board.ClickElementSystem.IsSelectBall)
        {
            board.ClickElementSystem.CancelSelectElement();
            return;
        }
        if (World.FindNode("Btn_Setting") is { } settings) _press.Click(settings);
    }

    /// <summary>A panel drawn over the middle of the screen (help, settings), which Esc closes first; a guide is not one: its areas take the keys as they take presses.</summary>
    public BasePanel? CoveringPanel()
    {
        var middle = new Vector2(World.Screen.Width / 2, World.Screen.Height / 2);
        foreach (var hit in World.GetSystem<EventSystem>().RaycastAll(middle))
        {
            for (var n = hit.Node; n is not null; n = n.Parent)
                if (n.GetComponent<BasePanel>() is { } panel && panel is not (MainGamePanel or TipPanel or GuidePanel)) return panel;
        }
        return null;
    }

    private void ShowCursor(bool shown)
    {
        if (_cursor is null && !shown) return;
        _cursor ??= CreateCursor();
        _cursor.SetActive(shown);
    }

    private Node CreateCursor()
    {
        var holder = GameController.Instance!.ElementHolder;
        World.CreateNode<SpriteRenderer>("KeyboardCursor", holder, out var sr);
        sr.Sprite = BoardPictures.Load(CursorSprite);
        sr.SortingOrder = CursorOrder;
        return sr.Node;
    }

    private void PlaceCursor(GameController controller)
    {
        if (_cursor is not null) _cursor.LocalPosition = new Vector3(CursorX, CursorY, 0) * controller.PosScale;
    }

    protected override void OnDestroy()
    {
        if (_cursor is { IsDestroyed: false } cursor) World.Destroy(cursor);
    }
}
