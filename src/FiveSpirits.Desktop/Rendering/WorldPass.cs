using System.Numerics;
using System.Runtime.InteropServices;
using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace FiveSpirits.Desktop;

/// <summary>Draws every active sprite renderer through the main camera, lowest sorting order first.</summary>
internal sealed class WorldPass
{
    private readonly TextureAtlas _atlas;
    private readonly List<(SpriteRenderer Renderer, SpriteClip? Clip, Matrix3x2 World)> _visible = [];
    // Sorting order in the high half, place in the walk in the low half: one sort of plain numbers gives
    // the draw order (by sorting order, ties in hierarchy order) without a comparison call per step.
    private long[] _order = new long[256];
    private readonly ClipScissor _scissor = new();

    public WorldPass(TextureAtlas atlas) => _atlas = atlas;

    public void Draw(World world, Camera camera, LayerBatch batch)
    {
        Collect(world);
        if (_visible.Count == 0) return;
        var count = _visible.Count;
        if (_order.Length < count) _order = new long[Math.Max(count, _order.Length * 2)];
        var visible = CollectionsMarshal.AsSpan(_visible);
        for (var i = 0; i < count; i++) _order[i] = ((long)visible[i].Renderer.SortingOrder << 32) | (uint)i;
        Array.Sort(_order, 0, count);
        batch.Begin();
        for (var k = 0; k < count; k++)
        {
            ref var v = ref visible[(int)(_order[k] & 0xFFFF_FFFF)];
            DrawSprite(v.Renderer, v.Clip, v.World, camera, batch);
        }
        _scissor.Release(batch);
        _visible.Clear();
    }

    private void Collect(World world)
    {
        _visible.Clear();
        var roots = world.RootList;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], null, null);
    }

    // The clip and the world matrix are carried down the walk, so neither costs a renderer anything extra
    // (the matrix is the same products, in the same order, as asking the node, which walks all its
    // ancestors again). The walk enters only subtrees with a renderer (not the interface's hundreds of nodes).
    private void Collect(Node node, SpriteClip? clip, Matrix3x2? parentWorld)
    {
        if (!node.ActiveSelf || node.SpriteRenderersBelow == 0) return;
        clip = SpriteClip.Resolve(node, clip);
        var world = parentWorld is { } p ? node.LocalMatrix * p : node.LocalMatrix;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SpriteRenderer { Enabled: true, Sprite: not null } r) _visible.Add((r, r.IgnoreClip ? null : clip, world));
        var children = node.ChildList;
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
