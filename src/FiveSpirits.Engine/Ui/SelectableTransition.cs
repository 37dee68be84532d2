namespace FiveSpirits.Engine;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    /// <summary>Leaves the graphic alone (display-only bars).</summary>
    None,

    ColorTint,

    /// <summary>Shows a face of its own per state on the target image (<see cref="Selectable.SpriteState"/>).</summary>
    SpriteSwap,
}
