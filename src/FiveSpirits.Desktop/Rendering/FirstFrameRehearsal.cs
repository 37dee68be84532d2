using System.Numerics;
using System.Runtime.InteropServices;
using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace FiveSpirits.Desktop;

/// <summary>
/// The generic code the first frame runs over the renderer's own value types (text lines, glyph
/// quads, the world pass's list, nullable colours and rectangles): the precompiled build cannot hold
/// it, so the first frame compiled some sixty such methods on the drawing thread, a few milliseconds.
/// Run once on a spare core while the window opens, the first frame finds them compiled. It touches
/// no device and keeps nothing.
/// </summary>
internal static class FirstFrameRehearsal
{
    public static void Run()
    {
        var lines = new List<TextLine>();
        for (var i = 0; i < 5; i++) lines.Add(new TextLine("", i)); // past the first capacity: Grow
        var width = 0f;
        foreach (var line in lines) width += line.Width;
        width += lines[0].Width + lines.Count;
        lines.Clear();

        var quads = new List<GlyphQuad>();
        for (var i = 0; i < 5; i++) quads.Add(new GlyphQuad(null!, XVector2.Zero, i % 2 == 0 ? null : XRectangle.Empty));
        ReadOnlySpan<GlyphQuad> some = CollectionsMarshal.AsSpan(quads)[1..3];
        foreach (var quad in some) width += quad.Source.GetValueOrDefault(XRectangle.Empty).Width + (quad.Source.HasValue ? 1 : 0);
        quads.Clear();

        var visible = new List<(SpriteRenderer Renderer, SpriteClip? Clip, Matrix3x2 World)>();
        width += visible.Count;
        visible.Clear();
        width += new List<float>(4).Count;

        XColor? colour = XColor.White;
        Vector2? size = Vector2.One;
        width += colour.Value.A + size.Value.X;
        Span<byte> pixels = stackalloc byte[64];
        pixels.Fill(255);
        width += pixels[3] + Marshal.SizeOf<VertexPositionColorTexture>() + Marshal.SizeOf<byte>() + new Lazy<IntPtr>(() => IntPtr.Zero).Value.ToInt32();
        // The world and its picture decoder, handed over as the window's first frame begins.
        width += Task.FromResult<(World, PicturePrefetch)?>(null).Result is null ? 1 : 0;
        GC.KeepAlive(width);
    }
}
