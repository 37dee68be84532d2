using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Hit boxes of board pieces, one cell in size.</summary>
public static class BoardColliders
{
    public static void AddCellCollider(Node piece)
    {
        // Filled in once the 2D physics of the engine is merged.
    }
}
