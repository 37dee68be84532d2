using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>Brings a clip rectangle into a sprite's frame units (the sprite's local space, from its bottom-left).</summary>
internal static class SpriteClipSpace
{
    // Off-axis terms this small against the scale are float noise, not a turn.
    private const float TurnTolerance = 1e-5f;

    public static ClipFit InFrame(SpriteClip clip, in Matrix3x2 spriteToWorld, Vector2 frameOrigin, out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (!Matrix3x2.Invert(spriteToWorld, out var worldToSprite)) return ClipFit.Degenerate;
        var clipToSprite = clip.Node.LocalToWorld * worldToSprite;
        var scale = MathF.Abs(clipToSprite.M11) + MathF.Abs(clipToSprite.M22);
        if (MathF.Abs(clipToSprite.M12) + MathF.Abs(clipToSprite.M21) > TurnTolerance * scale) return ClipFit.Turned;
        var a = Vector2.Transform(clip.Min, clipToSprite) - frameOrigin;
        var b = Vector2.Transform(clip.Max, clipToSprite) - frameOrigin;
        min = Vector2.Min(a, b);
        max = Vector2.Max(a, b);
        return ClipFit.Axes;
    }

    /// <summary>The screen-aligned bounds of a clip rectangle on the virtual screen.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenBounds(SpriteClip clip, Camera camera)
    {
        var m = clip.Node.LocalToWorld;
        var frame = QuadFrame.FromCorners(WorldPass.ToScreen(camera, m, clip.Min),
            WorldPass.ToScreen(camera, m, clip.Min + new Vector2(0, clip.Size.Y)),
            WorldPass.ToScreen(camera, m, clip.Min + new Vector2(clip.Size.X, 0)), clip.Size);
        return frame.Bounds();
    }
}
