using System.Numerics;

namespace FiveSpirits.Engine;

internal sealed partial class UiHitPlan
{
    private void Build(World world)
    {
        var before = _count;
        _count = 0;
        _graphics.Clear();
        _canvases.Clear();
        _canvasEnds.Clear();
        CanvasOrder.Collect(world, _order);
        // Hit tests go from the top: the canvas drawn last first.
        for (var c = _order.Count - 1; c >= 0; c--)
        {
            Add(_order[c].Node, -1);
            _canvases.Add(_order[c]);
            _canvasEnds.Add(_count);
        }
        _order.Clear();
        // Steps left over from a larger plan would keep destroyed nodes alive.
        if (before > _count) Array.Clear(_steps, _count, before - _count);
        if (_world.Length < _steps.Length)
        {
            _world = new Matrix3x2[_steps.Length];
            _size = new Vector2[_steps.Length];
        }
        _version = world.StructureVersion;
    }

    private void Add(Node node, int parent)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var at = _count++;
        if (at == _steps.Length)
        {
            var grown = new Step[_steps.Length * 2];
            Array.Copy(_steps, grown, at);
            _steps = grown;
        }
        ref var step = ref _steps[at];
        step = new Step { Node = node, Parent = parent, FirstGraphic = _graphics.Count };
        // One pass over the components: the first live rectangle and mask, every graphic that takes hits.
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            switch (component)
            {
                case RectTransform rect:
                    step.Rect ??= rect;
                    break;
                case Mask mask:
                    step.Mask ??= mask;
                    break;
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    // Nothing here or below takes hits.
                    _graphics.RemoveRange(step.FirstGraphic, _graphics.Count - step.FirstGraphic);
                    step = default;
                    _count = at;
                    return;
                case Graphic { Enabled: true, RaycastTarget: true } graphic:
                    _graphics.Add(graphic);
                    break;
            }
        }
        // Without a rectangle nothing here is hit or clipped; a mask that is off clips nothing.
        if (step.Rect is null) _graphics.RemoveRange(step.FirstGraphic, _graphics.Count - step.FirstGraphic);
        if (step.Rect is null || step.Mask is { Enabled: false }) step.Mask = null;
        step.GraphicCount = _graphics.Count - step.FirstGraphic;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Add(children[i], at);
        // The array may have grown under the children: the step is found again.
        ref var done = ref _steps[at];
        if (done.GraphicCount == 0 && _count == at + 1)
        {
            // Nothing here or below can be hit.
            done = default;
            _count = at;
            return;
        }
        done.End = _count;
    }
}
