using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class GameController
{
    /// <summary>
    /// Room past the cells, in cells: a selected piece grows to 1.2 times its cell, so half of that
    /// growth. Less than the board frame is wide, so a piece falling in stays hidden above it.
    /// </summary>
    public const float PieceClipMargin = 0.1f;

    /// <summary>
    /// Only the pieces are clipped, on their holder: new pieces enter above the top row and must not show
    /// above the frame. The background, effects and units live on other nodes and may draw past the board.
    /// The rectangle lies in the holder's space, so while the holder is away from its resting height
    /// (the opening slide) it is put back by that much and stays on the frame.
    /// </summary>
    private void ClipPiecesToBoard()
    {
        var clip = ElementHolder.GetComponent<SpriteClip>() ?? ElementHolder.AddComponent<SpriteClip>();
        var margin = PieceClipMargin * PosScale;
        var away = ElementHolder.LocalPosition.Y - ElementHolderInitPos.Y;
        // Piece nodes sit on their cell centres, cell (0, 0) at the holder's origin.
        clip.Min = new Vector2(-0.5f * PosScale - margin, -0.5f * PosScale - margin - away);
        clip.Size = new Vector2(XSize * PosScale + 2 * margin, YSize * PosScale + 2 * margin);
    }
}
