using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// The UI nodes a hit test walks, laid out flat in depth-first order per root canvas (topmost canvas
/// first), each with its rectangle, mask and the graphics that take hits already picked out of its
/// components. The hit test runs every frame while the tree's make-up rarely changes, so the plan is
/// kept until the world's structure version moves (which active, enabled and raycast flags and
/// groups move too). Only what may change any frame, transforms and sizes, is read at each walk.
/// Subtrees that cannot be hit (no graphic that takes hits, or under a group that lets raycasts
/// through) are left out: reading fewer nodes matters more than the arithmetic on them.
/// </summary>
internal sealed partial class UiHitPlan
{
    private struct Step
    {
        public Node Node;
        public int Parent; // index of the parent's step; -1 for a canvas root
        public int End; // one past the last step of the subtree
        public RectTransform? Rect;
        public Mask? Mask;
        public int FirstGraphic, GraphicCount;
    }

    private Step[] _steps = new Step[64];
    private int _count;
    private readonly List<Graphic> _graphics = [];
    // Per root canvas, topmost first: the canvas and its steps' range.
    private readonly List<Canvas> _canvases = [];
    private readonly List<int> _canvasEnds = [];
    private readonly List<Canvas> _order = [];
    private int _version = -1;
    // The walk's per-step results, kept for the children: world matrix and rectangle size.
    private Matrix3x2[] _world = new Matrix3x2[64];
    private Vector2[] _size = new Vector2[64];
    private bool _walking;

    public static UiHitPlan Of(World world) => world.UiHitPlan ??= new UiHitPlan();

    /// <summary>Appends every graphic under the point, topmost first, with the root canvas each was found in.</summary>
    public void Collect(World world, Vector2 screenPoint, List<Graphic> graphics, List<Canvas> canvases)
    {
        // A filter that asks for a hit test itself gets one of its own: this plan's buffers are in use.
        if (_walking)
        {
            new UiHitPlan().Collect(world, screenPoint, graphics, canvases);
            return;
        }
        _walking = true;
        try
        {
            if (_version != world.StructureVersion) Build(world);
            var start = 0;
            for (var c = 0; c < _canvases.Count; c++)
            {
                var canvas = _canvases[c];
                var end = _canvasEnds[c];
                var first = graphics.Count;
                Walk(canvas, start, end, canvas.ScreenToCanvas(screenPoint), screenPoint, graphics);
                // Found in draw order; the later-drawn is on top.
                var found = graphics.Count - first;
                graphics.Reverse(first, found);
                for (var i = 0; i < found; i++) canvases.Add(canvas);
                start = end;
            }
        }
        finally
        {
            _walking = false;
        }
    }

    private void Walk(Canvas canvas, int start, int end, Vector2 canvasPoint, Vector2 screenPoint, List<Graphic> into)
    {
        if (start == end) return;
        var steps = _steps;
        var worlds = _world;
        var sizes = _size;
        var above = canvas.Node.Parent;
        Matrix3x2? aboveWorld = above?.LocalToWorld;
        Vector2? aboveSize = above?.GetComponent<RectTransform>()?.Size;
        var i = start;
        while (i < end)
        {
            ref var step = ref steps[i];
            var node = step.Node;
            Matrix3x2 world;
            Vector2? parentSize;
            if (step.Parent < 0)
            {
                world = aboveWorld is { } p ? node.LocalMatrix * p : node.LocalMatrix;
                parentSize = aboveSize;
            }
            else
            {
                world = node.LocalMatrix * worlds[step.Parent];
                parentSize = steps[step.Parent].Rect is null ? null : sizes[step.Parent];
            }
            worlds[i] = world;
            var rect = step.Rect;
            if (rect is null)
            {
                i++;
                continue;
            }
            var size = sizes[i] = rect.SizeWithin(parentSize);
            Vector2? local = null;
            if (step.Mask is not null && !rect.ContainsLocalPoint(local ??= ToLocal(world, canvasPoint), size))
            {
                i = step.End;
                continue;
            }
            for (var g = step.FirstGraphic; g < step.FirstGraphic + step.GraphicCount; g++)
            {
                if (!rect.ContainsLocalPoint(local ??= ToLocal(world, canvasPoint), size) || !FiltersAccept(node, screenPoint)) continue;
                into.Add(_graphics[g]);
            }
            i++;
        }
    }

    // As Node.InverseTransformPoint works it out from the node's world matrix.
    private static Vector2 ToLocal(in Matrix3x2 world, Vector2 point) =>
        Vector2.Transform(point, Matrix3x2.Invert(world, out var inverse) ? inverse : Matrix3x2.Identity);

    private static bool FiltersAccept(Node node, Vector2 screenPoint)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is not ICanvasRaycastFilter filter || !component.IsActiveAndEnabled) continue;
                if (!Ask(filter, component, screenPoint)) return false;
            }
        }
        return true;
    }

    // A broken filter should not swallow every press, so a throwing one counts as accepting.
    private static bool Ask(ICanvasRaycastFilter filter, Component component, Vector2 screenPoint)
    {
        try
        {
            return filter.IsRaycastLocationValid(screenPoint);
        }
        catch (Exception e)
        {
            Log.Exception(e, "hit test of " + component.GetType().Name + " on " + component.Node.Name + " failed");
            return true;
        }
    }
}
