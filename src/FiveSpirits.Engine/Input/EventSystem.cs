using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// Turns the pointer state of each frame into handler calls: enter and exit as the topmost hit
/// changes, down to the nearest down handler (a click handler when there is none), drag once
/// the press has moved past <see cref="DragThreshold"/>, up to the pressed node, and click when
/// released over the node that took the press without a drag in between. The topmost hit is the
/// topmost UI graphic; only where no UI graphic is hit does the pointer reach the world node
/// under it, through its 2D collider.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    private readonly PointerEventData _data = new();
    // The hit test's answers, kept from frame to frame: a frame whose hits are those of the last
    // one hands out the same array again (never changed once handed out), so it makes nothing new.
    private readonly List<Graphic> _hitGraphics = [];
    private readonly List<Canvas> _hitCanvases = [];
    private UiHit[] _hits = [];
    private readonly List<Collider2D> _colliders = [];
    private World? _world;
    private bool _pressActive;

    public FramePhase Phase => FramePhase.PreUpdate;

    /// <summary>The event system of the current world (created on first use).</summary>
    public static EventSystem Current => World.Current.GetSystem<EventSystem>();

    /// <summary>How far, in reference pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The pointer as the handlers last saw it.</summary>
    public PointerEventData Pointer => _data;

    /// <summary>The topmost node under the pointer at the last frame (UI or world).</summary>
    public Node? CurrentHovered => _data.PointerEnter;

    private World World => _world ?? World.Current;

    /// <summary>Whether any UI graphic takes a hit at the pointer's position now.</summary>
    public bool IsPointerOverUI() => UiRaycaster.AnyHit(World, World.Input.PointerPosition);

    public bool IsPointerOverUI(Vector2 screenPoint) => UiRaycaster.AnyHit(World, screenPoint);

    /// <summary>Every UI hit under a virtual-screen point, topmost first.</summary>
    public List<UiHit> RaycastAll(Vector2 screenPoint) => UiRaycaster.RaycastAll(World, screenPoint);

    /// <summary>The topmost world collider under a virtual-screen point, ignoring the UI.</summary>
    public Collider2D? RaycastWorld(Vector2 screenPoint)
    {
        Physics2D.OverlapPointAll(World, ScreenToWorld(screenPoint), _colliders);
        var top = _colliders.Count > 0 ? _colliders[0] : null;
        _colliders.Clear();
        return top;
    }

    public void Tick(World world)
    {
        _world = world;
        var input = world.Input;
        if (!input.HasPointer) return;
        _data.Position = input.PointerPosition;
        _data.Delta = input.PointerDelta;
        _data.WorldPosition = ScreenToWorld(input.PointerPosition);
        var target = FindTarget(world, input.PointerPosition);
        _data.CurrentTarget = target;

        // Hover first, so a control is entered (highlighted) before it is pressed.
        UpdateHover(target);
        var pressed = input.PointerPressedThisFrame;
        var released = input.PointerReleasedThisFrame;
        if (pressed && released && input.PointerHeld)
        {
            // Released and pressed again within one frame.
            Release(target);
            Press(target);
        }
        else
        {
            if (pressed) Press(target);
            if (released) Release(target);
        }
        if (_pressActive && !pressed) ProcessDrag();
    }

    public void OnNodeDestroyed(Node node)
    {
        if (_data.PointerPress == node) _data.PointerPress = null;
        if (_data.RawPointerPress == node) _data.RawPointerPress = null;
        if (_data.PointerClick == node) _data.PointerClick = null;
        if (_data.PointerDrag == node) _data.PointerDrag = null;
        if (_data.PointerEnter == node) _data.PointerEnter = null;
        if (_data.CurrentTarget == node) _data.CurrentTarget = null;
        _hovered.Remove(node);
    }

    private Node? FindTarget(World world, Vector2 screenPoint)
    {
        _hitGraphics.Clear();
        _hitCanvases.Clear();
        UiRaycaster.Collect(world, screenPoint, _hitGraphics, _hitCanvases);
        if (!SameHits()) _hits = MakeHits();
        _data.UiHits = _hits;
        if (_hits.Length > 0) return _hits[0].Node;
        Physics2D.OverlapPointAll(world, _data.WorldPosition, _colliders);
        var top = _colliders.Count > 0 ? _colliders[0].Node : null;
        _colliders.Clear(); // holds no node past the frame
        return top;
    }

    private bool SameHits()
    {
        if (_hits.Length != _hitGraphics.Count) return false;
        for (var i = 0; i < _hits.Length; i++)
            if (_hits[i].Graphic != _hitGraphics[i] || _hits[i].Canvas != _hitCanvases[i]) return false;
        return true;
    }

    private UiHit[] MakeHits()
    {
        if (_hitGraphics.Count == 0) return [];
        var hits = new UiHit[_hitGraphics.Count];
        for (var i = 0; i < hits.Length; i++) hits[i] = new UiHit(_hitGraphics[i], _hitCanvases[i]);
        return hits;
    }

    // Without a camera nothing of the world is on screen; screen and world points are then taken as one.
    private static Vector2 ScreenToWorld(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera is null) return screenPoint;
        var w = camera.ScreenToWorld(screenPoint);
        return new Vector2(w.X, w.Y);
    }
}
