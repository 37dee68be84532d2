namespace FiveSpirits.Game;

/// <summary>The kind of a piece or of a catalogue element. Table rows name these values.</summary>
public enum ElementType
{
    Normal = 0,
    Block = 1,
    Blank = 2,
    Building = 3,
}
