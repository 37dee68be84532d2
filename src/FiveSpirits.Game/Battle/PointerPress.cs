using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Presses made for the player by a key or the bot: the same pointer events, at the same screen
/// point, as a finger on the thing would send, so they go through exactly the handlers a tap does.
/// </summary>
public sealed class PointerPress(PointerEventData? pointer = null)
{
    private readonly PointerEventData _pointer = pointer ?? new PointerEventData();

    /// <summary>Down on a world object (a piece, a unit), where it is drawn or at the given world point on it.</summary>
    public void DownOnWorld(Node node, Vector3? at = null)
    {
        var p = at ?? node.Position;
        if (Camera.Main is { } camera) _pointer.Position = _pointer.PressPosition = camera.WorldToScreen(p);
        _pointer.WorldPosition = new Vector2(p.X, p.Y);
        ExecuteEvents.Execute(node, _pointer, ExecuteEvents.PointerDown);
    }

    /// <summary>Down on a UI control, at its centre.</summary>
    public bool DownOnControl(Node node)
    {
        if (node.IsDestroyed || ScreenBoxOf(node) is not { } box) return false;
        _pointer.Position = _pointer.PressPosition = box.Centre;
        ExecuteEvents.Execute(node, _pointer, ExecuteEvents.PointerDown);
        return true;
    }

    /// <summary>Up where the last press went down.</summary>
    public void Up(Node node) => ExecuteEvents.Execute(node, _pointer, ExecuteEvents.PointerUp);

    public void Tap(Node node, Vector3? at = null)
    {
        DownOnWorld(node, at);
        Up(node);
    }

    /// <summary>A UI control's box on the screen; null for a node that is not on a canvas.</summary>
    public static ScreenBox? ScreenBoxOf(Node node)
    {
        if (node.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect) return null;
        var corners = rect.GetWorldCorners();
        return new ScreenBox(canvas.CanvasToScreen(corners[0]), canvas.CanvasToScreen(corners[2]));
    }

    /// <summary>Whether a press at the control's centre would reach it: shown, and not under another panel or a guide's mask.</summary>
    public static bool Reaches(Node control)
    {
        if (!control.ActiveInHierarchy || ScreenBoxOf(control) is not { } box) return false;
        return control.World.GetSystem<EventSystem>().RaycastAll(box.Centre) is [var top, ..] && top.Node.IsSelfOrUnder(control);
    }

    /// <summary>A click on a button, as down, up and click at its centre; false when it is not there to press.</summary>
    public bool Click(Node button)
    {
        if (!button.ActiveInHierarchy || !DownOnControl(button)) return false;
        Up(button);
        ExecuteEvents.Execute(button, _pointer, ExecuteEvents.PointerClick);
        return true;
    }
}
