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

    /// <summary>The frame picture's gold outer line, in world units: effects stop inside it, so the line stays whole.</summary>
    public const float FrameRimWidth = 0.05f;

    /// <summary>
    /// The pieces are clipped on their holder: new pieces enter above the top row and must not show
    /// above the frame. The background and units live on other nodes and may draw past the board.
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

    /// <summary>
    /// Effects (of eliminations, statuses and cast skills) stay inside the board's frame: a fire burst
    /// on the top row or a skill's large picture would otherwise spread over the HUD and the cards.
    /// The frame is the full-width background, so on a narrow board they may reach over its masks.
    /// </summary>
    private void ClipEffectsToFrame()
    {
        if (SkillEffectHolder is null || Node.Find("BoardBG") is not { } frame) return;
        var size = frame.GetComponent<SpriteRenderer>()?.Sprite?.WorldSize ?? new Vector2(8 * DefaultPosScale);
        var inner = size - new Vector2(2 * FrameRimWidth);
        var centre = frame.Position - SkillEffectHolder.Position;
        var clip = SkillEffectHolder.GetComponent<SpriteClip>() ?? SkillEffectHolder.AddComponent<SpriteClip>();
        clip.Min = new Vector2(centre.X, centre.Y) - inner / 2;
        clip.Size = inner;
    }
}
