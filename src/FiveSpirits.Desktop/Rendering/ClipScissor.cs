using FiveSpirits.Engine;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Desktop;

/// <summary>
/// The scissor for sprites turned against their clip. It stays set across a run of such sprites
/// under one clip, so the batch is broken only where the run starts and ends.
/// </summary>
internal sealed class ClipScissor
{
    private SpriteClip? _current;
    private XRectangle _outside;

    public void Use(SpriteClip? clip, Camera camera, LayerBatch batch)
    {
        if (ReferenceEquals(clip, _current)) return;
        Release(batch);
        if (clip is null) return;
        var (min, max) = SpriteClipSpace.ScreenBounds(clip, camera);
        _outside = batch.PushClip(min, max);
        _current = clip;
    }

    public void Release(LayerBatch batch)
    {
        if (_current is null) return;
        batch.SetClip(_outside);
        _current = null;
    }
}
