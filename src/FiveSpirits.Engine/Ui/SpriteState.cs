namespace FiveSpirits.Engine;

/// <summary>The faces a control shows in each state; a missing face falls back to <see cref="Normal"/>.</summary>
public readonly record struct SpriteState(Sprite? Normal, Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Disabled = null)
{
    public Sprite? For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted ?? Normal,
        SelectionState.Pressed => Pressed ?? Normal,
        SelectionState.Disabled => Disabled ?? Normal,
        _ => Normal,
    };
}
