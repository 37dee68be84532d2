using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Keyboard play in menus and panels: Tab (Shift+Tab back) and the arrows move a ring over the
/// controls that can be pressed (buttons, switches, sliders, stage nodes, element cards not
/// covered by another panel), Enter or Space presses the one in the ring, Left and Right move a
/// slider in the ring, Esc closes the panel on top. On the stage map Up and Down walk the stages
/// in order, scrolling the map. In battle the board has the arrows, Space, Enter and Esc until a
/// panel covers it.
/// </summary>
public sealed partial class MenuFocus : Component
{
    public const string RingSprite = ConstString.SpritesUIPath + "Screen/FocusRing";
    private const float RingMargin = 14;
    private const float SliderStep = 0.1f;
    private const int LostKept = 8;
    private const string CancelName = "Btn_Cancel";

    /// <summary>
    /// Where the ring first comes up on a page without a stage to play: the way on (the title's
    /// start, the preparation's start, the help's next page), or a confirmation's cancel, so that a
    /// stray Enter never resets a save.
    /// </summary>
    private static readonly string[] FirstStops = ["Btn_Start", "Btn_StartStage", "Btn_Next", CancelName];

    private readonly PointerPress _press = new();
    private Image? _ring;

    /// <summary>Controls whose ring was taken away by a panel over them (or their own switching off), latest last: the ring comes back to the latest one that can be pressed again.</summary>
    private readonly List<Component> _lost = [];

    /// <summary>The focused control the top layer was last looked up for, so a missing layer is looked up once per control.</summary>
    private Component? _ringSoughtFor;

    /// <summary>The control in the ring (a <see cref="Selectable"/> or an <see cref="IFocusable"/>), or null while the ring is not shown.</summary>
    public Component? Focused { get; private set; }

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerPressedThisFrame)
        {
            Focused = null; // the pointer took over
            _lost.Clear();
        }
        // A panel that opened over the control in the ring, or the control switching off, takes the ring away.
        if (Focused is not null && !IsReachable(Focused)) Lose();
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        var step = input.GetKeyDownOrRepeat(Key.Tab) ? (shift ? -1 : 1) : 0;
        var arrow = Arrow(input);
        var press = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        if ((step != 0 || arrow is not null || press) && KeysAreOurs())
        {
            var controls = Reachable();
            // With no ring the first key, Enter too, only brings it up: where it was, or at the page's first stop.
            if (Focused is null) Focused = Resume(controls, arrow) ?? Cycle(controls, step == 0 ? 1 : step);
            else if (step != 0) Focused = Cycle(controls, step);
            else if (arrow is { } a) Steer(controls, a);
            else if (press && Focused is not null) Press(Focused);
        }
        if (input.GetKeyDown(Key.Escape) && !InBattle()) CloseTopmost();
        ShowRing();
    }

    private void Lose()
    {
        if (Focused is not { } lost) return;
        _lost.Remove(lost);
        _lost.Add(lost);
        if (_lost.Count > LostKept) _lost.RemoveAt(0);
        Focused = null;
    }

    /// <summary>
    /// With nothing in the ring the first key brings it back where it was last taken away (the card
    /// that opened the page just closed), or to the panel's first stop (the stage to play next, one
    /// of <see cref="FirstStops"/>). When the control switched
    /// off where it stands (the help's "下一页" on the last page), an arrow goes on from its place.
    /// </summary>
    private Component? Resume(List<Component> controls, Vector2? arrow)
    {
        _lost.RemoveAll(c => c.IsDestroyed);
        for (var i = _lost.Count - 1; i >= 0; i--)
            if (controls.Contains(_lost[i])) return _lost[i];
        if (arrow is { } direction && _lost is [.., Selectable { IsInteractable: false } off] && off.IsActiveAndEnabled &&
            PointerPress.Reaches(off.Node) && Box(off) is { } from && NearestFrom(from, off, controls, direction) is { } next)
            return next;
        if (controls.Find(c => c is IFocusable { IsFirstFocus: true }) is { } first) return first;
        // On the map the stage to play next may lie off the page: scrolled into view, it takes the ring.
        if (controls.Exists(c => c is StageUI) && StageToPlay() is { } stage) return stage;
        return controls.Find(c => FirstStops.Contains(c.Node.Name));
    }

    // The battle's own keys close its panels; elsewhere Esc presses the close (or cancel) button of
    // the panel on top, the one a press could reach, as the help promises.
    private bool InBattle() => GameController.Instance is { IsDestroyed: false } controller && controller.World == World;

    private void CloseTopmost()
    {
        var close = Reachable().FirstOrDefault(c => c.Node.Name is "Btn_Close" or CancelName);
        if (close is null) return;
        if (Focused == close) Focused = null;
        _press.Click(close.Node);
    }

    private static Vector2? Arrow(InputState input)
    {
        // Held, an arrow keeps stepping.
        if (input.GetKeyDownOrRepeat(Key.Left)) return -Vector2.UnitX;
        if (input.GetKeyDownOrRepeat(Key.Right)) return Vector2.UnitX;
        if (input.GetKeyDownOrRepeat(Key.Up)) return Vector2.UnitY;
        if (input.GetKeyDownOrRepeat(Key.Down)) return -Vector2.UnitY;
        return null;
    }

    /// <summary>Outside a battle always; in a battle only while a panel covers the board.</summary>
    private bool KeysAreOurs() =>
        GameController.Instance is not { IsDestroyed: false } controller || controller.World != World ||
        controller.GetComponent<BoardKeyboard>() is not { } board || board.CoveringPanel() is not null;

    private void Press(Component control)
    {
        if (control is Slider) return;
        _press.Click(control.Node);
    }

    private void ShowRing()
    {
        if (Focused is null || Box(Focused) is not { } box)
        {
            if (_ring is { IsDestroyed: false } shown) shown.Node.SetActive(false);
            return;
        }
        if (_ring is null or { IsDestroyed: true } && _ringSoughtFor != Focused)
        {
            _ringSoughtFor = Focused;
            _ring = CreateRing();
        }
        if (_ring is not { IsDestroyed: false } ring || ring.Rect.ParentRect is not { } space) return;
        var min = UiGeometry.ScreenToLocal(space, box.A);
        var max = UiGeometry.ScreenToLocal(space, box.B);
        ring.Rect.AnchoredPosition = (min + max) / 2;
        ring.Rect.SizeDelta = Vector2.Abs(max - min) + new Vector2(2 * RingMargin);
        ring.Node.SetActive(true);
        ring.Node.SetAsLastSibling();
    }

    /// <summary>The ring lives in the top layer of the lasting canvas, above every panel, and takes no presses.</summary>
    private Image? CreateRing()
    {
        if (World.FindNode("TopUI") is not { } layer) return null;
        var node = UiKit.Box(layer, "Img_FocusRing", Vector2.Zero, new Vector2(100, 100));
        var image = UiKit.Frame(node, "FocusRing", 36, raycast: false);
        node.SetActive(false);
        return image;
    }
}
