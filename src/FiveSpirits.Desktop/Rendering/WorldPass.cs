using System.Numerics;
using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace FiveSpirits.Desktop;

/// <summary>Draws every active sprite renderer through the main camera, lowest sorting order first.</summary>
internal sealed class WorldPass
{
    private readonly TextureAtlas _atlas;
    private readonly List<(SpriteRenderer Renderer, SpriteClip? Clip, int Index, Matrix3x2 World)> _visible = [];
    private readonly ClipScissor _scissor = new();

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
        foreach (var (renderer, clip, _, m) in _visible) DrawSprite(renderer, clip, m, camera, batch);
        _scissor.Release(batch);
        _visible.Clear();
    }

    private void Collect(World world)
    {
        _visible.Clear();
        foreach (var root in world.Roots) Collect(root, null, null);
    }

    // The clip and the parent's world matrix are carried down the walk, so finding a renderer's clip costs
    // nothing extra and its matrix is one product away (the same products, in the same order, as asking the node).
    private void Collect(Node node, SpriteClip? clip, Matrix3x2? parentWorld)
    {
        if (!node.ActiveSelf) return;
        clip = SpriteClip.Resolve(node, clip);
        var world = parentWorld is { } p ? node.LocalMatrix * p : node.LocalMatrix;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SpriteRenderer { Enabled: true, Sprite: not null } r) _visible.Add((r, r.IgnoreClip ? null : clip, _visible.Count, world));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], clip, world);
    }

    private void DrawSprite(SpriteRenderer renderer, SpriteClip? clip, in Matrix3x2 m, Camera camera, LayerBatch batch)
    {
        var sprite = renderer.Sprite!;
        var slot = _atlas.Get(sprite.Texture);
        if (slot.IsMissing) return;
        var size = sprite.WorldSize;
        var min = -sprite.Pivot * size;
        var source = slot.Source(sprite.Rect);
        var cut = new SpriteCut(0, 0, size.X, size.Y, source);
        SpriteClip? scissored = null;
        if (clip is not null)
        {
            var fit = SpriteClipSpace.InFrame(clip, m, min, out var clipMin, out var clipMax);
            if (fit == ClipFit.Degenerate) return;
            if (fit == ClipFit.Turned) scissored = clip;
            else if (!SpriteCut.TryClip(size, source, renderer.FlipX, renderer.FlipY, clipMin, clipMax, out cut)) return; // wholly outside
        }
        _scissor.Use(scissored, camera, batch);
        var frame = QuadFrame.FromCorners(ToScreen(camera, m, min), ToScreen(camera, m, min + new Vector2(0, size.Y)),
            ToScreen(camera, m, min + new Vector2(size.X, 0)), size);
        var effects = (renderer.FlipX ? SpriteEffects.FlipHorizontally : 0) | (renderer.FlipY ? SpriteEffects.FlipVertically : 0);
        batch.DrawRegion(slot.Page, cut.Source, frame, cut.X0, cut.Y0, cut.X1, cut.Y1,
            (renderer.Color * renderer.Tint).ToPremultiplied(), effects);
    }

    internal static Vector2 ToScreen(Camera camera, in Matrix3x2 localToWorld, Vector2 local) =>
        camera.WorldToScreen(new Vector3(Vector2.Transform(local, localToWorld), 0));
}
