namespace FiveSpirits.Engine;

/// <summary>
/// The virtual screen: the 900 x 1600 portrait reference canvas in pixels, origin bottom-left,
/// y up. The host maps window pixels onto it (letterboxed), so game code never sees the window.
/// </summary>
public sealed class Screen
{
    public const float ReferenceWidth = 900;
    public const float ReferenceHeight = 1600;

    public float Width { get; set; } = ReferenceWidth;

    public float Height { get; set; } = ReferenceHeight;

    /// <summary>
    /// Borderless full screen instead of a window. The game sets it (a settings switch); the host
    /// applies it, and sets it itself when the player presses F11 or Alt+Enter.
    /// </summary>
    public bool FullScreen { get; set; }

    /// <summary>Set by the host when the player closes the window or the game asks to quit.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
