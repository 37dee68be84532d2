/*
 * Selectable derives these on demand: Disabled outranks Pressed, which outranks Highlighted.
 */
namespace FiveSpirits.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
