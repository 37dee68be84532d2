using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The on/off switches of the settings beyond sound, each remembered in the prefs as 0 or 1.
/// Everything defaults to the game as described: the hint on, full flashes, a window.
/// </summary>
public static class PlayerSettings
{
    /// <summary>Show the best move after 5 s without input in the player's turn.</summary>
    public const string HintKey = "HintOn";

    /// <summary>No full-screen flashes or shakes, softer effect flashes.</summary>
    public const string ReducedFlashingKey = "ReducedFlashing";

    /// <summary>Borderless full screen instead of a window.</summary>
    public const string FullscreenKey = "Fullscreen";

    public static bool HintOn(World world) => Prefs.Of(world).GetInt(HintKey, 1) != 0;

    public static bool ReducedFlashing(World world) => Prefs.Of(world).GetInt(ReducedFlashingKey, 0) != 0;

    public static bool Fullscreen(World world) => Prefs.Of(world).GetInt(FullscreenKey, 0) != 0;

    public static void Set(World world, string key, bool on) => Prefs.Of(world).SetInt(key, on ? 1 : 0);
}
