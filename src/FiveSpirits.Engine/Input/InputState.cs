using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// Keyboard and pointer state of the current frame, fed by the host (or a test) before the
/// frame runs. Pointer coordinates are virtual-screen pixels, origin bottom-left.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly Dictionary<Key, float> _heldFor = [];
    private readonly HashSet<Key> _repeated = [];
    private Vector2 _lastPointer;
    private bool _hasLastPointer;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyDown => _down.Count > 0;

    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>A key went down or up this frame.</summary>
    public bool AnyKeyChanged => _down.Count > 0 || _up.Count > 0;

    public bool GetKeyDown(Key key) => _down.Contains(key);

    public bool GetKeyUp(Key key) => _up.Contains(key);

    /// <summary>Time a held key waits before it repeats, and the time between repeats.</summary>
    public const float RepeatDelay = 0.4f, RepeatInterval = 0.1f;

    /// <summary>
    /// The key went down this frame, or it has been held past <see cref="RepeatDelay"/> and a
    /// repeat falls in this frame: for keys that step through something (a menu, a cursor), where
    /// holding the key should keep stepping.
    /// </summary>
    public bool GetKeyDownOrRepeat(Key key) => _down.Contains(key) || _repeated.Contains(key);

    /// <summary>Some held key repeats this frame.</summary>
    public bool AnyKeyRepeated => _repeated.Count > 0;

    /// <summary>Counts how long each key has been held, by the unscaled frame time, and finds this frame's repeats.</summary>
    internal void BeginFrame(float unscaledDeltaTime)
    {
        _repeated.Clear();
        foreach (var key in _held)
        {
            if (_down.Contains(key) || !_heldFor.TryGetValue(key, out var before))
            {
                _heldFor[key] = 0;
                continue;
            }
            var after = before + unscaledDeltaTime;
            _heldFor[key] = after;
            if (Repeats(after) > Repeats(before)) _repeated.Add(key);
        }
    }

    private static int Repeats(float heldFor) => heldFor < RepeatDelay ? 0 : 1 + (int)((heldFor - RepeatDelay) / RepeatInterval);

    public void SetKey(Key key, bool held)
    {
        if (held && _held.Add(key)) _down.Add(key);
        else if (!held && _held.Remove(key))
        {
            _up.Add(key);
            _heldFor.Remove(key);
        }
    }

    /// <summary>Notches the mouse wheel turned this frame, away from the player positive.</summary>
    public float ScrollDelta { get; private set; }

    public void AddScroll(float notches) => ScrollDelta += notches;

    /// <summary>A pointer has been reported at least once; a run without one (headless) has nothing to hover or press.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>Where the pointer is this frame and whether its primary button (or a touch) is down.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        HasPointer = true;
        PointerDelta = _hasLastPointer ? position - _lastPointer : Vector2.Zero;
        PointerPosition = position;
        if (held && !PointerHeld) PointerPressedThisFrame = true;
        if (!held && PointerHeld) PointerReleasedThisFrame = true;
        PointerHeld = held;
    }

    internal void EndFrame()
    {
        _down.Clear();
        _up.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        _lastPointer = PointerPosition;
        _hasLastPointer = true;
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0;
    }
}
