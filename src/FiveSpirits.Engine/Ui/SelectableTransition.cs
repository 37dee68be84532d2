namespace FiveSpirits.Engine;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    /// <summary>Leaves the graphic alone (display-only bars).</summary>
    None,

    ColorTint,
}
