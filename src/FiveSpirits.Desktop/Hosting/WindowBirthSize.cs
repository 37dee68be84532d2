using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace FiveSpirits.Desktop;

/// <summary>
/// MonoGame's desktop window is made, together with its GL surface, at MonoGame's default size and
/// only then sized to the back buffer. Software GL takes a window's new size at its next swap, so the
/// first frame would have to follow a black one (a present and the buffers made twice, in the first
/// frame's time). MonoGame has no setting for the size its window is made at: it reads its default,
/// so the default is the back buffer's while the device (and with it the window) is made, and is put
/// back right after. Whether it took is read off the window itself.
/// </summary>
internal sealed class WindowBirthSize
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private (int Width, int Height)? _defaults;

    public WindowBirthSize(GraphicsDeviceManager graphics, GameWindow window)
    {
        _graphics = graphics;
        _window = window;
        _graphics.PreparingDeviceSettings += BeforeDevice;
        _graphics.DeviceCreated += AfterDevice;
    }

    /// <summary>The window was made at the size of the device's back buffer: its first frame needs no black one before it.</summary>
    public bool Took { get; private set; }

    private void BeforeDevice(object? sender, PreparingDeviceSettingsEventArgs e)
    {
        _graphics.PreparingDeviceSettings -= BeforeDevice;
        var pp = e.GraphicsDeviceInformation.PresentationParameters;
        if (pp.BackBufferWidth <= 0 || pp.BackBufferHeight <= 0) return;
        try
        {
            _defaults = (DefaultWidth(null), DefaultHeight(null));
            DefaultWidth(null) = pp.BackBufferWidth;
            DefaultHeight(null) = pp.BackBufferHeight;
        }
        catch (MissingFieldException)
        {
            _defaults = null; // another MonoGame: its window is made as it always was
        }
    }

    private void AfterDevice(object? sender, EventArgs e)
    {
        _graphics.DeviceCreated -= AfterDevice;
        if (_defaults is not { } defaults) return;
        DefaultWidth(null) = defaults.Width;
        DefaultHeight(null) = defaults.Height;
        var pp = _graphics.GraphicsDevice.PresentationParameters;
        var made = _window.ClientBounds;
        Took = made.Width == pp.BackBufferWidth && made.Height == pp.BackBufferHeight;
    }

    [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = nameof(GraphicsDeviceManager.DefaultBackBufferWidth))]
    private static extern ref int DefaultWidth(GraphicsDeviceManager? manager);

    [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = nameof(GraphicsDeviceManager.DefaultBackBufferHeight))]
    private static extern ref int DefaultHeight(GraphicsDeviceManager? manager);
}
