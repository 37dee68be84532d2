namespace FiveSpirits.Engine;

public enum ScrollMovementType
{
    /// <summary>The content may be dragged anywhere.</summary>
    Unrestricted,

    /// <summary>The content never leaves the viewport uncovered where it could cover it.</summary>
    Clamped,
}
