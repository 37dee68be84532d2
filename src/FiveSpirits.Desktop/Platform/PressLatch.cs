using System.Runtime.InteropServices;

namespace FiveSpirits.Desktop;

/// <summary>
/// Remembers a left press (mouse or touch) that went down and up again between two frames.
/// Mouse state is polled once per frame, so a click shorter than a frame - a touchpad's
/// tap-to-click sends press and release together - would otherwise never be seen. Watches
/// the window system's event queue for button-down events; where that is not available the
/// game simply relies on the polled state. It also keeps where the latest mouse event put the
/// pointer, for the frames the polled position lags behind.
/// </summary>
internal sealed class PressLatch : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const int WhichOffset = 12;
    private const int PositionOffset = 20; // x then y, at the same place in motion and button events
    private const uint TouchMouse = uint.MaxValue; // a mouse event made from a touch: the touch path has it
    private const long NoPosition = long.MinValue;
    private const uint FingerDown = 0x700;
    private const int ButtonOffset = 16; // type, timestamp, windowID, which (4 bytes each), then the button
    private const byte LeftButton = 1;

    // Kept in a field: the native side holds only a pointer to it.
    private readonly EventFilter _filter;
    private readonly AddEventWatch? _delete;
    private int _presses;
    private long _position = NoPosition;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(EventFilter filter, IntPtr userData);

    public PressLatch()
    {
        _filter = OnEvent;
        var add = SdlLibrary.Function<AddEventWatch>("SDL_AddEventWatch");
        _delete = SdlLibrary.Function<AddEventWatch>("SDL_DelEventWatch");
        if (add is null || _delete is null) return;
        try
        {
            add(_filter, IntPtr.Zero);
            IsWatching = true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or MarshalDirectiveException)
        {
            _delete = null;
        }
    }

    public bool IsWatching { get; }

    /// <summary>Whether a press went down since the last call.</summary>
    public bool TakePress() => Interlocked.Exchange(ref _presses, 0) > 0;

    /// <summary>Where the latest mouse event (a move, a press, a release) put the pointer in the window; null before any.</summary>
    public (int X, int Y)? LatestPosition =>
        Interlocked.Read(ref _position) is var at and not NoPosition ? ((int)(at >> 32), (int)at) : null;

    public void Dispose()
    {
        if (IsWatching) _delete?.Invoke(_filter, IntPtr.Zero);
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        Record(sdlEvent);
        return 1;
    }

    /// <summary>Counts the event if it is a left-button or finger press; keeps a mouse event's position.</summary>
    internal void Record(IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is MouseMotion or MouseButtonDown or MouseButtonUp && (uint)Marshal.ReadInt32(sdlEvent, WhichOffset) != TouchMouse)
        {
            var x = Marshal.ReadInt32(sdlEvent, PositionOffset);
            var y = Marshal.ReadInt32(sdlEvent, PositionOffset + 4);
            Interlocked.Exchange(ref _position, ((long)x << 32) | (uint)y);
        }
        if (type == FingerDown || (type == MouseButtonDown && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton))
            Interlocked.Increment(ref _presses);
    }
}
