using System.Numerics;
using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace FiveSpirits.Desktop;

/// <summary>Draws every active sprite renderer through the main camera, lowest sorting order first.</summary>
internal sealed class WorldPass
{
    private readonly TextureAtlas _atlas;
    private readonly List<(SpriteRenderer Renderer, int Index)> _visible = [];

    public WorldPass(TextureAtlas atlas) => _atlas = atlas;

    public void Draw(World world, Camera camera, LayerBatch batch)
    {
        Collect(world);
        if (_visible.Count == 0) return;
        _visible.Sort(static (a, b) =>
            a.Renderer.SortingOrder != b.Renderer.SortingOrder
                ? a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder)
                : a.Index.CompareTo(b.Index));
        batch.Begin();
        foreach (var (renderer, _) in _visible) DrawSprite(renderer, camera, batch);
        _visible.Clear();
    }

    private void Collect(World world)
    {
        _visible.Clear();
        foreach (var root in world.Roots) Collect(root);
    }

    private void Collect(Node node)
    {
        if (!node.ActiveSelf) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SpriteRenderer { Enabled: true, Sprite: not null } r) _visible.Add((r, _visible.Count));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i]);
    }

    private void DrawSprite(SpriteRenderer renderer, Camera camera, LayerBatch batch)
    {
        var sprite = renderer.Sprite!;
        var slot = _atlas.Get(sprite.Texture);
        if (slot.IsMissing) return;
        var size = sprite.WorldSize;
        var min = -sprite.Pivot * size;
        var m = renderer.Node.LocalToWorld;
        var frame = QuadFrame.FromCorners(ToScreen(camera, m, min), ToScreen(camera, m, min + new Vector2(0, size.Y)),
            ToScreen(camera, m, min + new Vector2(size.X, 0)), size);
        var effects = (renderer.FlipX ? SpriteEffects.FlipHorizontally : 0) | (renderer.FlipY ? SpriteEffects.FlipVertically : 0);
        batch.DrawRegion(slot.Page, slot.Source(sprite.Rect), frame, 0, 0, size.X, size.Y,
            (renderer.Color * renderer.Tint).ToPremultiplied(), effects);
    }

    private static Vector2 ToScreen(Camera camera, in Matrix3x2 localToWorld, Vector2 local) =>
        camera.WorldToScreen(new Vector3(Vector2.Transform(local, localToWorld), 0));
}
