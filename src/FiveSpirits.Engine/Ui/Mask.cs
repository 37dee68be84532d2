namespace FiveSpirits.Engine;

/// <summary>Clips the node's descendants to its rectangle (axis-aligned).</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the node's own graphic is drawn too.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
