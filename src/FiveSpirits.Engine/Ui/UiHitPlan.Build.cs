using System.Numerics;

namespace FiveSpirits.Engine;

internal sealed partial class UiHitPlan
{
    private void Build(World world)
    {
        var before = _count;
        _count = 0;
        _groups.Clear();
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
        step = new Step { Node = node, Parent = parent, FirstGroup = _groups.Count, FirstGraphic = _graphics.Count };
        // One pass over the components: the first live rectangle and mask, every group and graphic.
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
                case CanvasGroup group:
                    _groups.Add(group);
                    break;
                case Graphic graphic:
                    _graphics.Add(graphic);
                    break;
            }
        }
        step.GroupCount = _groups.Count - step.FirstGroup;
        step.GraphicCount = _graphics.Count - step.FirstGraphic;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Add(children[i], at);
        // The array may have grown under the children: the step is found again.
        ref var done = ref _steps[at];
        if (done.GraphicCount == 0 && _count == at + 1)
        {
            // Nothing here or below can be hit.
            _groups.RemoveRange(done.FirstGroup, done.GroupCount);
            done = default;
            _count = at;
            return;
        }
        done.End = _count;
    }
}
