using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Hit boxes of board pieces, one cell in size.</summary>
public static class BoardColliders
{
    public static void AddCellCollider(Node piece)
    {
        var box = piece.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(GameController.DefaultPosScale, GameController.DefaultPosScale);
    }
}
