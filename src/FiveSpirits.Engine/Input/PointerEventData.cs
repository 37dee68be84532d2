using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// The state of the pointer handed to every handler call (tests may build one to call a handler
/// directly). Positions are virtual-screen pixels, origin bottom-left; the node references are
/// what the event system tracks for the gesture.
/// </summary>
public sealed class PointerEventData
{
    private static readonly IReadOnlyList<UiHit> NoHits = [];

    public Vector2 Position { get; set; }

    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The pointer position in world units, through the main camera (the screen point without one).</summary>
    public Vector2 WorldPosition { get; set; }

    public PointerButton Button { get; set; } = PointerButton.Left;

    /// <summary>The node that took the current press (its up and, over it again, its click).</summary>
    public Node? PointerPress { get; set; }

    /// <summary>The node that was hit when the press went down, before looking for a handler.</summary>
    public Node? RawPointerPress { get; set; }

    /// <summary>The click handler found at the press; a release over it clicks.</summary>
    public Node? PointerClick { get; set; }

    /// <summary>The drag handler found at the press, whether or not a drag has begun.</summary>
    public Node? PointerDrag { get; set; }

    /// <summary>The topmost node the pointer is over (a UI graphic, or a world collider when no UI is hit).</summary>
    public Node? PointerEnter { get; set; }

    /// <summary>The topmost node hit this frame, before looking for any handler.</summary>
    public Node? CurrentTarget { get; set; }

    /// <summary>Every UI hit under the pointer this frame, topmost first.</summary>
    public IReadOnlyList<UiHit> UiHits { get; set; } = NoHits;

    public bool Dragging { get; set; }

    public bool EligibleForClick { get; set; }

    /// <summary>Cleared by a drag handler (a slider) that wants its drag to begin at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta.LengthSquared() > 0;
}
