using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace FiveSpirits.Desktop;

/// <summary>Turns mouse, touch and keyboard state into the Engine's pointer and keys, once per frame.</summary>
internal sealed class InputMapper : IDisposable
{
    private static readonly (XKeys Host, Key Engine)[] KeyTable = BuildKeyTable();

    private bool _touchAvailable = true;
    private bool _toggleHeld;

    // Keys that went down since the last frame, from the window's key events: a tap shorter than
    // a frame (or a synthetic key press) still reaches the game for one frame.
    // Two sets swapped each frame under the gate, so a frame copies nothing.
    private HashSet<XKeys> _tapped = [];
    private HashSet<XKeys> _tappedThisFrame = [];
    private readonly object _tappedGate = new();
    private bool _fullScreenTapped;

    /// <summary>The Enter of an Alt+Enter chord, still held: the window's until it is let go, even once Alt is up.</summary>
    private bool _chordEnter;
    private PressLatch? _latch;
    private int? _wheel;

    /// <summary>Starts watching for presses shorter than a frame; call once the window exists.</summary>
    public void WatchQuickPresses() => _latch ??= new PressLatch();

    /// <summary>Starts catching key taps shorter than a frame from the window's key events.</summary>
    public void WatchKeyTaps(Microsoft.Xna.Framework.GameWindow window) => window.KeyDown += (_, e) => OnKeyDown(e.Key, Keyboard.GetState());

    /// <summary>
    /// A key event, with the keyboard as it is at that event: the chord Alt+Enter is told here,
    /// since by the next frame Alt may be up again.
    /// </summary>
    internal void OnKeyDown(XKeys key, KeyboardState keyboard)
    {
        var alt = AltHeld(keyboard);
        lock (_tappedGate)
        {
            if (key == XKeys.F11 || (key == XKeys.Enter && alt)) _fullScreenTapped = true;
            if (key == XKeys.Enter && alt) _chordEnter = true;
            if (!(key == XKeys.Enter && alt)) _tapped.Add(key); // Alt+Enter belongs to the window, not the game
        }
    }

    /// <summary>Which host key feeds which Engine key.</summary>
    public static IReadOnlyList<(XKeys Host, Key Engine)> KeyMap => KeyTable;

    /// <summary>F11 or Alt+Enter went down this frame: the window's own full-screen keys.</summary>
    public bool FullScreenToggled { get; private set; }

    public void Apply(InputState input, Letterbox letterbox, bool windowActive)
    {
        var mouse = Mouse.GetState();
        var (x, y, held) = ReadPointer(mouse, windowActive);
        input.SetPointer(letterbox.WindowToVirtual(x, y), held);
        ReadWheel(mouse, input, windowActive);
        ApplyKeys(input, Keyboard.GetState(), windowActive);
    }

    /// <summary>The keys of this frame: those held now and those tapped since the last frame.</summary>
    internal void ApplyKeys(InputState input, KeyboardState keyboard, bool windowActive)
    {
        var alt = AltHeld(keyboard);
        var enterHeld = keyboard.IsKeyDown(XKeys.Enter);
        bool fullScreenTapped;
        bool chordEnter;
        lock (_tappedGate)
        {
            (_tapped, _tappedThisFrame) = (_tappedThisFrame, _tapped);
            _tapped.Clear();
            fullScreenTapped = _fullScreenTapped;
            _fullScreenTapped = false;
            // Alt may be let go before Enter (and the window changing shape may take a frame): the
            // chord's Enter stays the window's until that Enter is up, or it would reach the game.
            if (alt && enterHeld) _chordEnter = true;
            else if (!enterHeld && !_tappedThisFrame.Contains(XKeys.Enter)) _chordEnter = false;
            chordEnter = _chordEnter;
        }
        var tapped = _tappedThisFrame;
        bool Down(XKeys key) => windowActive && (keyboard.IsKeyDown(key) || tapped.Contains(key));
        var chordHeld = keyboard.IsKeyDown(XKeys.F11) || (alt && enterHeld);
        // Held down, the keys repeat: one toggle per press.
        FullScreenToggled = windowActive && (fullScreenTapped || chordHeld) && !_toggleHeld;
        _toggleHeld = chordHeld;
        foreach (var (host, engine) in KeyTable)
        {
            // Alt+Enter belongs to the window: the game does not see that Enter.
            input.SetKey(engine, Down(host) && !((alt || chordEnter) && engine == Key.Enter));
        }
    }

    private static bool AltHeld(KeyboardState keyboard) => keyboard.IsKeyDown(XKeys.LeftAlt) || keyboard.IsKeyDown(XKeys.RightAlt);

    private (float X, float Y, bool Held) ReadPointer(MouseState mouse, bool windowActive)
    {
        if (_touchAvailable && TryTouch(out var touch)) return touch;
        // A press that came and went since the last frame still counts as held for this one frame.
        var quickPress = _latch?.TakePress() ?? false;
        var held = windowActive && (mouse.LeftButton == ButtonState.Pressed || quickPress);
        // With a button held the polled position can stay where the press was (a pointer moved by
        // another program, as remote desktops do): the window system's latest mouse event is the truth.
        if (held && _latch?.LatestPosition is { } at) return (at.X, at.Y, true);
        return (mouse.X, mouse.Y, held);
    }

    // The wheel's value only adds up: the notches since the last frame (120 a notch) are this frame's.
    private void ReadWheel(MouseState mouse, InputState input, bool windowActive)
    {
        var wheel = mouse.ScrollWheelValue;
        if (_wheel is { } last && wheel != last && windowActive) input.AddScroll((wheel - last) / 120f);
        _wheel = wheel;
    }

    private bool TryTouch(out (float X, float Y, bool Held) touch)
    {
        touch = default;
        try
        {
            var state = TouchPanel.GetState();
            foreach (var t in state)
            {
                if (t.State is TouchLocationState.Pressed or TouchLocationState.Moved)
                {
                    touch = (t.Position.X, t.Position.Y, true);
                    return true;
                }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or NotImplementedException)
        {
            _touchAvailable = false; // no touch device; the mouse it is
        }
        return false;
    }

    public void Dispose() => _latch?.Dispose();

    /// <summary>
    /// The mapping run once over an empty state, off the drawing thread while the window opens, so
    /// the first frame's input finds its code ready. Reads no device.
    /// </summary>
    public static void Rehearse()
    {
        using var mapper = new InputMapper();
        var input = new InputState();
        input.SetPointer(Letterbox.Fit(FiveSpiritsGame.StartWidth, FiveSpiritsGame.StartHeight).WindowToVirtual(0, 0), false);
        mapper.ApplyKeys(input, default, windowActive: false);
    }

    private static (XKeys, Key)[] BuildKeyTable()
    {
        var table = new List<(XKeys, Key)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            var name = key switch
            {
                Key.None => null,
                >= Key.Alpha0 and <= Key.Alpha9 => "D" + (key - Key.Alpha0),
                Key.Backspace => nameof(XKeys.Back),
                _ => key.ToString(),
            };
            if (name is not null && Enum.TryParse<XKeys>(name, out var host)) table.Add((host, key));
        }
        return [.. table];
    }
}
