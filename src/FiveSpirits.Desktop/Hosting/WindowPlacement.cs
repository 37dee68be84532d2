using FiveSpirits.Engine;
using FiveSpirits.Game;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FiveSpirits.Desktop;

/// <summary>
/// The window's size and place on the desktop, and whether it runs full screen, kept in the
/// prefs between runs. Full screen is a borderless window over the whole desktop (no mode switch,
/// so switching is instant and works on any window system), the picture letterboxed as in a
/// window; leaving it gives back the window as it was.
/// </summary>
internal sealed class WindowPlacement
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";

    private const int MinimumWidth = 270;
    private const int MinimumHeight = 480;

    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private Rectangle _windowed;
    private bool _hasPosition;

    public WindowPlacement(GraphicsDeviceManager graphics, GameWindow window, Rectangle windowed, bool hasPosition)
    {
        _graphics = graphics;
        _window = window;
        _windowed = windowed;
        _hasPosition = hasPosition;
    }

    public bool FullScreen { get; private set; }

    /// <summary>The prefs the window's place is read from, read on another thread while the window system starts.</summary>
    public static Prefs ReadPrefs()
    {
        var prefs = new Prefs();
        prefs.HasKey(XKey); // the first look reads the file
        return prefs;
    }

    /// <summary>
    /// The remembered window, read before the world exists (its prefs write, this only reads);
    /// fitted onto the desktop as it is now, since a monitor may have gone.
    /// </summary>
    public static (Rectangle Window, bool HasPosition, bool FullScreen) Remembered(Prefs prefs, int defaultWidth, int defaultHeight)
    {
        var display = DisplaySize();
        var width = Math.Clamp(prefs.GetInt(WidthKey, defaultWidth), MinimumWidth, Math.Max(MinimumWidth, display.X));
        var height = Math.Clamp(prefs.GetInt(HeightKey, defaultHeight), MinimumHeight, Math.Max(MinimumHeight, display.Y));
        var hasPosition = prefs.HasKey(XKey) && prefs.HasKey(YKey);
        var x = prefs.GetInt(XKey);
        var y = prefs.GetInt(YKey);
        // At least a good part of the title bar must be on the desktop, or it goes back to the middle.
        if (hasPosition && (x < -width / 2 || y < 0 || x > display.X - width / 2 || y > display.Y - 40)) hasPosition = false;
        return (new Rectangle(x, y, width, height), hasPosition, prefs.GetInt(PlayerSettings.FullscreenKey) != 0);
    }

    /// <summary>Before the window first shows: its size, and full screen when it was left so.</summary>
    public void ApplyAtStart(bool fullScreen)
    {
        if (fullScreen) EnterFullScreen(apply: false);
        else AskWindowedSize();
    }

    /// <summary>Once the window exists: back to where it was on the desktop, or over all of it.</summary>
    public void PlaceWindow()
    {
        if (FullScreen) _window.Position = Point.Zero;
        else if (_hasPosition) _window.Position = _windowed.Location;
    }

    public void Set(bool fullScreen, Prefs prefs)
    {
        if (fullScreen == FullScreen) return;
        if (fullScreen)
        {
            Remember(prefs);
            EnterFullScreen(apply: true);
        }
        else
        {
            FullScreen = false;
            _window.IsBorderless = false;
            AskWindowedSize();
            _graphics.ApplyChanges();
            if (_hasPosition) _window.Position = _windowed.Location;
        }
        prefs.SetInt(PlayerSettings.FullscreenKey, fullScreen ? 1 : 0);
        Log.Message(fullScreen ? "full screen" : "window " + _windowed.Width + " x " + _windowed.Height);
    }

    /// <summary>The window as it is now (when not full screen) goes into the prefs.</summary>
    public void Remember(Prefs prefs)
    {
        if (FullScreen) return;
        var bounds = _window.ClientBounds;
        if (bounds.Width < MinimumWidth || bounds.Height < MinimumHeight) return; // minimised or squeezed: keep the last good one
        _windowed = new Rectangle(_window.Position, bounds.Size);
        _hasPosition = true;
        prefs.SetInt(WidthKey, bounds.Width);
        prefs.SetInt(HeightKey, bounds.Height);
        prefs.SetInt(XKey, _window.Position.X);
        prefs.SetInt(YKey, _window.Position.Y);
    }

    private void AskWindowedSize()
    {
        _graphics.PreferredBackBufferWidth = _windowed.Width;
        _graphics.PreferredBackBufferHeight = _windowed.Height;
    }

    private void EnterFullScreen(bool apply)
    {
        FullScreen = true;
        var display = DisplaySize();
        _window.IsBorderless = true;
        _graphics.PreferredBackBufferWidth = display.X;
        _graphics.PreferredBackBufferHeight = display.Y;
        if (!apply) return;
        _graphics.ApplyChanges();
        _window.Position = Point.Zero;
    }

    private static Point DisplaySize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new Point(mode.Width, mode.Height);
    }
}
