using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Keyboard play in menus and panels: Tab (Shift+Tab back) and the arrows move a ring over the
/// controls that can be pressed (those not covered by another panel), Enter or Space presses the
/// one in the ring, Left and Right move a slider in the ring, Esc closes the panel on top. In
/// battle the board has the arrows, Space, Enter and Esc until a panel covers it.
/// </summary>
public sealed class MenuFocus : Component
{
    public const string RingSprite = ConstString.SpritesUIPath + "Screen/FocusRing";
    private const float RingMargin = 14;
    private const float SliderStep = 0.1f;

    private readonly PointerPress _press = new();
    private Image? _ring;

    /// <summary>The control in the ring, or null while the ring is not shown.</summary>
    public Selectable? Focused { get; private set; }

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerPressedThisFrame) Focused = null; // the pointer took over
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        var step = input.GetKeyDown(Key.Tab) ? (shift ? -1 : 1) : 0;
        var arrow = Arrow(input);
        var press = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        if ((step != 0 || arrow is not null || press) && KeysAreOurs())
        {
            var controls = Reachable();
            if (Focused is not null && !controls.Contains(Focused)) Focused = null;
            if (step != 0) Focused = Cycle(controls, step);
            else if (arrow is { } a) Steer(controls, a);
            else if (press && Focused is not null) Press(Focused);
        }
        if (input.GetKeyDown(Key.Escape) && !InBattle()) CloseTopmost();
        ShowRing();
    }

    // The battle's own keys close its panels; elsewhere Esc presses the close (or cancel) button of
    // the panel on top, the one a press could reach, as the help promises.
    private bool InBattle() => GameController.Instance is { IsDestroyed: false } controller && controller.World == World;

    private void CloseTopmost()
    {
        var close = Reachable().FirstOrDefault(c => c.Node.Name is "Btn_Close" or "Btn_Cancel");
        if (close is null) return;
        if (Focused == close) Focused = null;
        _press.Click(close.Node);
    }

    private static Vector2? Arrow(InputState input)
    {
        if (input.GetKeyDown(Key.Left)) return -Vector2.UnitX;
        if (input.GetKeyDown(Key.Right)) return Vector2.UnitX;
        if (input.GetKeyDown(Key.Up)) return Vector2.UnitY;
        if (input.GetKeyDown(Key.Down)) return -Vector2.UnitY;
        return null;
    }

    /// <summary>Outside a battle always; in a battle only while a panel covers the board.</summary>
    private bool KeysAreOurs() =>
        GameController.Instance is not { IsDestroyed: false } controller || controller.World != World ||
        controller.GetComponent<BoardKeyboard>() is not { } board || board.CoveringPanel() is not null;

    /// <summary>Every control that a press at its centre would reach, in reading order (top to bottom, left to right).</summary>
    private List<Selectable> Reachable()
    {
        var events = World.GetSystem<EventSystem>();
        var found = new List<(Selectable Control, Vector2 At)>();
        foreach (var root in World.Roots)
        {
            foreach (var control in root.GetComponentsInChildren<Selectable>())
            {
                if (!control.IsActiveAndEnabled || !control.IsInteractable || Centre(control) is not { } at) continue;
                if (events.RaycastAll(at) is [var top, ..] && IsWithin(top.Node, control.Node)) found.Add((control, at));
            }
        }
        return found.OrderByDescending(f => MathF.Round(f.At.Y / 20)).ThenBy(f => f.At.X).Select(f => f.Control).ToList();
    }

    private static bool IsWithin(Node node, Node control)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == control) return true;
        return false;
    }

    private Selectable? Cycle(List<Selectable> controls, int step)
    {
        if (controls.Count == 0) return null;
        var at = Focused is null ? (step > 0 ? -1 : 0) : controls.IndexOf(Focused);
        return controls[((at + step) % controls.Count + controls.Count) % controls.Count];
    }

    /// <summary>The nearest control in the arrow's direction; a focused slider takes Left and Right itself.</summary>
    private void Steer(List<Selectable> controls, Vector2 direction)
    {
        if (Focused is Slider slider && direction.Y == 0)
        {
            slider.Value += direction.X * SliderStep * (slider.MaxValue - slider.MinValue);
            return;
        }
        if (Focused is null || Centre(Focused) is not { } from)
        {
            Focused = controls.FirstOrDefault();
            return;
        }
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in controls)
        {
            if (control == Focused || Centre(control) is not { } to) continue;
            var d = to - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 1) continue;
            var score = along + 2 * MathF.Abs(d.X * direction.Y - d.Y * direction.X); // straight ahead beats off to the side
            if (score < bestScore) (best, bestScore) = (control, score);
        }
        if (best is not null) Focused = best;
    }

    private void Press(Selectable control)
    {
        if (control is Slider) return;
        _press.Click(control.Node);
    }

    private static Vector2? Centre(Selectable control)
    {
        if (control.Node.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect) return null;
        var corners = rect.GetWorldCorners();
        return canvas.CanvasToScreen((corners[0] + corners[2]) / 2);
    }

    private void ShowRing()
    {
        var ring = _ring ??= CreateRing();
        if (ring is null) return;
        if (Focused is null || Focused.IsDestroyed || !Focused.IsActiveAndEnabled ||
            Focused.Node.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect || ring.Rect.ParentRect is not { } space)
        {
            ring.Node.SetActive(false);
            return;
        }
        var corners = rect.GetWorldCorners();
        var min = UiGeometry.ScreenToLocal(space, canvas.CanvasToScreen(corners[0]));
        var max = UiGeometry.ScreenToLocal(space, canvas.CanvasToScreen(corners[2]));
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
