using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>
/// Draws the canvases after the world, lowest sorting order first, each tree in hierarchy
/// order (later siblings on top). A mask clips its descendants by scissor to its bounds.
/// </summary>
internal sealed class CanvasPass
{
    private readonly ImageDrawer _images;
    private readonly TextDrawer _texts;
    private readonly List<Canvas> _canvases = [];

    public CanvasPass(ImageDrawer images, TextDrawer texts)
    {
        _images = images;
        _texts = texts;
    }

    public TextDrawer Texts => _texts;

    /// <summary>Before anything of the frame is drawn (see <see cref="TextDrawer.BeginFrame"/>).</summary>
    public void BeginFrame() => _texts.BeginFrame();

    public void Draw(World world, LayerBatch batch)
    {
        CanvasOrder.Collect(world, _canvases);
        foreach (var canvas in _canvases)
        {
            batch.Begin();
            Visit(canvas.Node, canvas, batch, 1f);
        }
        _canvases.Clear();
    }

    private void Visit(Node node, Canvas canvas, LayerBatch batch, float alpha)
    {
        if (!node.ActiveSelf) return;
        Mask? mask = null;
        Image? image = null;
        Text? text = null;
        RectTransform? rect = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r: rect = r; break;
                case Mask { Enabled: true } m: mask = m; break;
                case Image { Enabled: true } im: image = im; break;
                case Text { Enabled: true } t: text = t; break;
                case CanvasGroup { Enabled: true } g: alpha *= g.Alpha; break;
            }
        }
        if (alpha <= 0) return; // a faded-out group draws nothing below it
        var frame = rect is null ? default : FrameOf(rect, canvas);
        if (image is not null && rect is not null && (mask is null || mask.ShowMaskGraphic)) _images.Draw(image, frame, batch, alpha);
        if (text is not null && rect is not null) _texts.Draw(text, frame, batch, alpha);
        var children = node.Children;
        if (children.Count == 0) return;
        var previousClip = batch.Scissor;
        if (mask is not null && rect is not null)
        {
            var (min, max) = frame.Bounds();
            batch.PushClip(min, max);
        }
        for (var i = 0; i < children.Count; i++) Visit(children[i], canvas, batch, alpha);
        batch.SetClip(previousClip);
    }

    /// <summary>The rectangle as it lands on the virtual screen, through the canvas's mapping.</summary>
    private static QuadFrame FrameOf(RectTransform rect, Canvas canvas)
    {
        // The corners as RectTransform.GetWorldCorners gives them, without its array per call.
        var (min, size) = rect.LocalRect;
        var m = rect.Node.LocalToWorld;
        return QuadFrame.FromCorners(
            canvas.CanvasToScreen(System.Numerics.Vector2.Transform(min, m)),
            canvas.CanvasToScreen(System.Numerics.Vector2.Transform(min + new System.Numerics.Vector2(0, size.Y), m)),
            canvas.CanvasToScreen(System.Numerics.Vector2.Transform(min + new System.Numerics.Vector2(size.X, 0), m)),
            size);
    }
}
