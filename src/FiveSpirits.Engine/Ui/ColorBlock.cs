/*
 * Holds one tint per selection state; Selectable looks up the current state's tint and writes it
 * to its target graphic, which multiplies it with its own colour.
 */
namespace FiveSpirits.Engine;

/// <summary>The tints a control gives its target graphic in each state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>
    /// White leaves the graphic's own colour unchanged, so only the other states alter it.
    /// </summary>
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>
    /// Any state not listed gets Normal, so the lookup does not throw.
    /// </summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
