namespace FiveSpirits.Engine;

/// <summary>Which button drove a pointer event; the host reports the primary button (or a touch) only.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
