using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// The state of the pointer handed to every handler call. Positions are virtual-screen pixels,
/// origin bottom-left; the node references are what the event system tracks for the gesture.
/// </summary>
public sealed class PointerEventData
{
    private static readonly IReadOnlyList<UiHit> NoHits = [];

    public Vector2 Position { get; internal set; }

    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The pointer position in world units, through the main camera (the screen point without one).</summary>
    public Vector2 WorldPosition { get; internal set; }

    public PointerButton Button { get; internal set; } = PointerButton.Left;

    /// <summary>The node that took the current press (its up and, over it again, its click).</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The node that was hit when the press went down, before looking for a handler.</summary>
    public Node? RawPointerPress { get; internal set; }

    /// <summary>The click handler found at the press; a release over it clicks.</summary>
    public Node? PointerClick { get; internal set; }

    /// <summary>The drag handler found at the press, whether or not a drag has begun.</summary>
    public Node? PointerDrag { get; internal set; }

    /// <summary>The topmost node the pointer is over (a UI graphic, or a world collider when no UI is hit).</summary>
    public Node? PointerEnter { get; internal set; }

    /// <summary>The topmost node hit this frame, before looking for any handler.</summary>
    public Node? CurrentTarget { get; internal set; }

    /// <summary>Every UI hit under the pointer this frame, topmost first.</summary>
    public IReadOnlyList<UiHit> UiHits { get; internal set; } = NoHits;

    public bool Dragging { get; internal set; }

    public bool EligibleForClick { get; set; }

    /// <summary>Cleared by a drag handler (a slider) that wants its drag to begin at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta.LengthSquared() > 0;
}
