using FiveSpirits.Engine;
using XMatrix = Microsoft.Xna.Framework.Matrix;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace FiveSpirits.Desktop;

/// <summary>
/// Fits the virtual screen (y up) into the window (y down) at the largest whole-aspect size,
/// bars on the sides or top and bottom. Drawing and input share it, so a click lands where
/// the thing it hits was drawn.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float VirtualWidth, float VirtualHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, float virtualWidth, float virtualHeight)
    {
        var scale = Math.Min(windowWidth / virtualWidth, windowHeight / virtualHeight);
        return new Letterbox(scale, (windowWidth - virtualWidth * scale) / 2f,
            (windowHeight - virtualHeight * scale) / 2f, virtualWidth, virtualHeight);
    }

    public static Letterbox Fit(int windowWidth, int windowHeight) =>
        Fit(windowWidth, windowHeight, Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>Virtual pixels (y down) to window pixels, for the sprite batch.</summary>
    public XMatrix Transform => XMatrix.CreateScale(Scale, Scale, 1) * XMatrix.CreateTranslation(OffsetX, OffsetY, 0);

    /// <summary>A virtual-screen point (origin bottom-left) as y-down virtual pixels.</summary>
    public XVector2 FlipY(System.Numerics.Vector2 p) => new(p.X, VirtualHeight - p.Y);

    public System.Numerics.Vector2 WindowToVirtual(float x, float y) =>
        new((x - OffsetX) / Scale, VirtualHeight - (y - OffsetY) / Scale);

    /// <summary>
    /// The window pixels a virtual rectangle (y up) covers, rounded outwards: the scissor for a clip,
    /// on the same mapping that places the drawing and reads the pointer.
    /// </summary>
    public Microsoft.Xna.Framework.Rectangle VirtualToWindow(System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        var x0 = Down(OffsetX + min.X * Scale);
        var x1 = Up(OffsetX + max.X * Scale);
        var y0 = Down(OffsetY + (VirtualHeight - max.Y) * Scale);
        var y1 = Up(OffsetY + (VirtualHeight - min.Y) * Scale);
        return new(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // An edge a hair off a whole pixel (float noise of the scale) is that pixel, not the next one out.
    private const float PixelNoise = 1e-3f;

    private static int Down(float v) => (int)MathF.Floor(v + PixelNoise);

    private static int Up(float v) => (int)MathF.Ceiling(v - PixelNoise);

    /// <summary>The virtual area in window pixels.</summary>
    public Microsoft.Xna.Framework.Rectangle Viewport =>
        new((int)MathF.Round(OffsetX), (int)MathF.Round(OffsetY),
            (int)MathF.Round(VirtualWidth * Scale), (int)MathF.Round(VirtualHeight * Scale));
}
