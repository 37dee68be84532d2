using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace FiveSpirits.Desktop;

/// <summary>
/// One sprite-batch pass over a layer, in virtual pixels, clipped by a scissor rectangle.
/// The batch is only broken where it must be: a scissor change (a mask) or a radial fill.
/// </summary>
internal sealed class LayerBatch : IDisposable
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private BasicEffect? _effect;
    private bool _open;

    public LayerBatch(GraphicsDevice device)
    {
        _device = device;
        Sprites = new SpriteBatch(device);
    }

    public SpriteBatch Sprites { get; }

    public Letterbox Letterbox { get; private set; }

    public XRectangle Scissor { get; private set; }

    /// <summary>Batches submitted this frame (a measure of texture and state switches).</summary>
    public int Flushes { get; private set; }

    public void BeginFrame(Letterbox letterbox)
    {
        Letterbox = letterbox;
        Flushes = 0;
        Scissor = letterbox.Viewport;
    }

    public void Begin()
    {
        if (_open) return;
        _device.ScissorRectangle = Scissor;
        Sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
            DepthStencilState.None, Scissored, null, Letterbox.Transform);
        _open = true;
    }

    public void End()
    {
        if (!_open) return;
        Sprites.End();
        _open = false;
        Flushes++;
    }

    /// <summary>Clips what follows to a rectangle in virtual pixels (y up), within the current clip.</summary>
    public XRectangle PushClip(System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        var previous = Scissor;
        SetClip(XRectangle.Intersect(previous, Letterbox.VirtualToWindow(min, max)));
        return previous;
    }

    public void SetClip(XRectangle clip)
    {
        if (clip == Scissor) return;
        var wasOpen = _open;
        End();
        Scissor = clip;
        if (wasOpen) Begin();
    }

    /// <summary>Draws part of a page (source in page pixels) over a frame region (in frame units).</summary>
    public void DrawRegion(Texture2D page, XRectangle source, in QuadFrame frame, float x0, float y0, float x1, float y1,
        XColor color, SpriteEffects effects = SpriteEffects.None)
    {
        if (source.Width <= 0 || source.Height <= 0 || x1 <= x0 || y1 <= y0) return;
        var right = frame.UnitX * (x1 - x0);
        var up = frame.UnitY * (y1 - y0);
        // The batch lays a picture's rows downward from its first corner, a quarter turn
        // clockwise from its x axis. A mirrored frame (a negative scale) turns the other way:
        // start from the bottom corner and flip the rows.
        var mirrored = right.X * up.Y - right.Y * up.X < 0;
        var corner = Letterbox.FlipY(mirrored ? frame.At(x0, y0) : frame.At(x0, y1));
        if (mirrored) effects ^= SpriteEffects.FlipVertically;
        var rotation = MathF.Atan2(-right.Y, right.X);
        var scale = new XVector2(right.Length() / source.Width, up.Length() / source.Height);
        Sprites.Draw(page, corner, source, color, rotation, XVector2.Zero, scale, effects, 0);
    }

    /// <summary>Triangles in virtual pixels (y up) with page texture coordinates; breaks the batch.</summary>
    public void DrawTriangles(Texture2D page, VertexPositionColorTexture[] vertices, int count)
    {
        if (count < 3) return;
        var wasOpen = _open;
        End();
        var lb = Letterbox;
        var vp = _device.Viewport;
        // Made on first use: only radial fills need it, and compiling its shader slows the first frame.
        _effect ??= new BasicEffect(_device) { TextureEnabled = true, VertexColorEnabled = true };
        _effect.Texture = page;
        _effect.World = Microsoft.Xna.Framework.Matrix.CreateScale(1, -1, 1) *
            Microsoft.Xna.Framework.Matrix.CreateTranslation(0, lb.VirtualHeight, 0) * lb.Transform;
        _effect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        _device.BlendState = BlendState.AlphaBlend;
        _device.RasterizerState = Scissored;
        _device.ScissorRectangle = Scissor;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.DepthStencilState = DepthStencilState.None;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, count / 3);
        }
        Flushes++;
        if (wasOpen) Begin();
    }

    public void Dispose()
    {
        Sprites.Dispose();
        _effect?.Dispose();
    }
}
