namespace FiveSpirits.Game;

/// <summary>
/// A pressable part of a panel that is not a button (a stage node, an element card): the menus'
/// focus ring visits it too, and Enter presses it as a click would.
/// </summary>
public interface IFocusable
{
    /// <summary>Where the ring comes up when a key is pressed with nothing in it (the stage to play next).</summary>
    bool IsFirstFocus { get; }
}
