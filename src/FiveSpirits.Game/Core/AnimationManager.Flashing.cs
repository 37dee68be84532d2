using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public partial class AnimationManager
{
    /// <summary>Effects drawn at least this much enlarged cover the board: with reduced flashing they are faintest.</summary>
    public const float BoardWideScale = 4;

    /// <summary>How strongly an effect still shows with reduced flashing: board-wide bursts, and the rest.</summary>
    public const float BoardWideAlpha = 0.3f;
    public const float EffectAlpha = 0.55f;

    /// <summary>
    /// For players sensitive to flashing light (a switch of the settings): effect bursts are drawn
    /// see-through, the board-wide ones most, so they still say what happened without flaring.
    /// </summary>
    private static void Soften(Node node, float scale)
    {
        if (!PlayerSettings.ReducedFlashing(node.World) || node.GetComponent<SpriteRenderer>() is not { } renderer) return;
        var alpha = scale >= BoardWideScale ? BoardWideAlpha : EffectAlpha;
        renderer.Color = renderer.Color.WithAlpha(renderer.Color.A * alpha);
    }
}
