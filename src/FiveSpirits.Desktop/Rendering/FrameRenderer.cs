using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace FiveSpirits.Desktop;

/// <summary>One frame's drawing: black bars, the camera's background, the world, then the canvases.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly FiveSpirits.Engine.Color NoCameraBackground = new(0.08f, 0.09f, 0.14f);

    private readonly GraphicsDevice _device;
    private readonly LayerBatch _batch;
    private readonly WorldPass _world;
    private readonly CanvasPass _canvases;

    public FrameRenderer(GraphicsDevice device, Task<FontStashSharp.FontSystem?> font, PicturePrefetch? prefetch = null)
    {
        _device = device;
        TextureWrites.StopSetDataWaits();
        Atlas = new TextureAtlas(device, prefetch);
        _batch = new LayerBatch(device);
        _world = new WorldPass(Atlas);
        _canvases = new CanvasPass(new ImageDrawer(Atlas), new TextDrawer(font, Atlas));
    }

    public TextureAtlas Atlas { get; }

    public TextDrawer Texts => _canvases.Texts;

    /// <summary>Sprite-batch submissions of the last frame.</summary>
    public int LastFlushes => _batch.Flushes;

    /// <param name="textsAhead">
    /// Time to spend first on the glyphs of digits and hidden texts the next frames may show (see
    /// <see cref="CanvasPass.MakeTextsAhead"/>): before any of this frame's drawing, where writing a
    /// glyph into the page need not wait for the driver to finish drawing it (after a frame's drawing
    /// the first such write waited milliseconds).
    /// </param>
    public void Draw(World world, TimeSpan textsAhead = default)
    {
        if (textsAhead > TimeSpan.Zero)
            _canvases.MakeTextsAhead(_device, System.Diagnostics.Stopwatch.GetTimestamp() + (long)(textsAhead.TotalSeconds * System.Diagnostics.Stopwatch.Frequency));
        var pp = _device.PresentationParameters;
        var letterbox = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, world.Screen.Width, world.Screen.Height);
        _device.Clear(XColor.Black);
        _canvases.BeginFrame();
        _batch.BeginFrame(letterbox);
        var camera = Camera.MainOf(world); // a search walks every node: the camera is kept until one comes or goes
        FillBackground(camera?.BackgroundColor ?? NoCameraBackground, letterbox);
        if (camera is not null) _world.Draw(world, camera, _batch);
        _canvases.Draw(world, _batch);
        // One batch for the whole frame: it is only broken by a mask's clip or a radial fill,
        // and inside it by a change of texture (an atlas page, which holds glyphs and pictures, or a large picture's own).
        _batch.End();
        Atlas.EndFrame();
    }

    private void FillBackground(FiveSpirits.Engine.Color color, Letterbox letterbox)
    {
        var frame = new QuadFrame(System.Numerics.Vector2.Zero, System.Numerics.Vector2.UnitX, System.Numerics.Vector2.UnitY,
            new System.Numerics.Vector2(letterbox.VirtualWidth, letterbox.VirtualHeight));
        _batch.Begin(); // left open: the world and the canvases join this pass
        var white = Atlas.White;
        _batch.DrawRegion(white.Page, white.Bounds, frame, 0, 0, frame.Size.X, frame.Size.Y, color.WithAlpha(1).ToPremultiplied());
    }

    public void Dispose()
    {
        _batch.Dispose();
        Atlas.Dispose();
    }
}
