using System.Numerics;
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
    private readonly HiddenTexts _hidden = new();
    private readonly Action<HiddenTexts.Part> _survey;
    private LayerBatch? _lastBatch;

    public CanvasPass(ImageDrawer images, TextDrawer texts)
    {
        _images = images;
        _texts = texts;
        _survey = Survey;
    }

    public TextDrawer Texts => _texts;

    /// <summary>Before anything of the frame is drawn (see <see cref="TextDrawer.BeginFrame"/>).</summary>
    public void BeginFrame() => _texts.BeginFrame();

    public void Draw(World world, LayerBatch batch)
    {
        _lastBatch = batch;
        CanvasOrder.Collect(world, _canvases);
        foreach (var canvas in _canvases)
        {
            batch.Begin();
            var parent = canvas.Node.Parent;
            Visit(canvas.Node, canvas, batch, 1f, parent?.LocalToWorld, parent?.GetComponent<RectTransform>()?.Size);
        }
        _canvases.Clear();
    }

    /// <summary>
    /// Between frames: the digits of the sizes numbers were drawn at (see <see cref="TextDrawer.MakeDigitsAhead"/>),
    /// then, until <paramref name="until"/> (a timestamp), the glyphs of texts in the last frame's
    /// canvases that are not shown yet (see <see cref="HiddenTexts"/>).
    /// </summary>
    public void MakeTextsAhead(Microsoft.Xna.Framework.Graphics.GraphicsDevice device, long until)
    {
        if (_lastBatch is not { } batch) return;
        _texts.MakeDigitsAhead(device);
        _hidden.MakeAhead(_texts, _survey, batch.Letterbox.Scale, device, until);
    }

    private void Survey(HiddenTexts.Part part) => Visit(part.Node, part.Canvas, _lastBatch!, 1f, part.ParentWorld, part.ParentSize, survey: true);

    // The parent's world matrix and rectangle size are carried down: a node's own are then one step away,
    // where asking the node would walk all its ancestors again (the same products, in the same order).
    // A survey walks a part not shown, drawing nothing: it hands its texts, where they lie, to the hidden texts.
    private void Visit(Node node, Canvas canvas, LayerBatch batch, float alpha, Matrix3x2? parentWorld, Vector2? parentSize, bool survey = false)
    {
        if (!node.ActiveSelf && !survey)
        {
            _hidden.Note(node, canvas, parentWorld, parentSize);
            return;
        }
        Mask? mask = null;
        Image? image = null;
        Text? text = null;
        RectTransform? rect = null;
        RectTransform? liveRect = null; // the one the children's sizes follow, as GetComponent finds it
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect = r;
                    if (liveRect is null && !r.IsDestroyed) liveRect = r;
                    break;
                case Mask { Enabled: true } m: mask = m; break;
                case Image { Enabled: true } im: image = im; break;
                case Text { Enabled: true } t: text = t; break;
                case CanvasGroup { Enabled: true } g: alpha *= g.Alpha; break;
            }
        }
        if (alpha <= 0 && !survey)
        {
            _hidden.Note(node, canvas, parentWorld, parentSize); // a faded-out group draws nothing below it
            return;
        }
        var world = parentWorld is { } p ? node.LocalMatrix * p : node.LocalMatrix;
        Vector2? size = liveRect?.SizeWithin(parentSize);
        // Only what draws or clips needs its place on screen: most nodes just hold others.
        var placed = rect is not null && (text is not null || (!survey && (image is not null || mask is not null)));
        var frame = placed ? FrameOf(rect!, rect == liveRect ? size!.Value : rect!.Size, world, canvas) : default;
        var children = node.ChildList;
        if (survey)
        {
            if (text is not null && rect is not null) _hidden.Add(text, frame);
            for (var i = 0; i < children.Count; i++) Visit(children[i], canvas, batch, 1f, world, size, survey: true);
            return;
        }
        if (image is not null && rect is not null && (mask is null || mask.ShowMaskGraphic)) _images.Draw(image, frame, batch, alpha);
        if (text is not null && rect is not null) _texts.Draw(text, frame, batch, alpha);
        if (children.Count == 0) return;
        var previousClip = batch.Scissor;
        if (mask is not null && rect is not null)
        {
            var (min, max) = frame.Bounds();
            batch.PushClip(min, max);
        }
        for (var i = 0; i < children.Count; i++) Visit(children[i], canvas, batch, alpha, world, size);
        batch.SetClip(previousClip);
    }

    /// <summary>The rectangle as it lands on the virtual screen, through the canvas's mapping.</summary>
    private static QuadFrame FrameOf(RectTransform rect, Vector2 size, in Matrix3x2 m, Canvas canvas)
    {
        // The corners as RectTransform.GetWorldCorners gives them, without its array per call.
        var min = -rect.Pivot * size;
        return QuadFrame.FromCorners(
            canvas.CanvasToScreen(Vector2.Transform(min, m)),
            canvas.CanvasToScreen(Vector2.Transform(min + new Vector2(0, size.Y), m)),
            canvas.CanvasToScreen(Vector2.Transform(min + new Vector2(size.X, 0), m)),
            size);
    }
}
