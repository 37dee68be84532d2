/*
 * Converts between the content's place and a 0..1 scroll fraction, and works out the correction
 * that keeps the viewport covered. Everything is measured in viewport space through ContentBounds
 * and ViewBounds, recomputed on each call, so nothing here can go stale. Setting a fraction ends
 * in MoveContent, which raises OnValueChanged; dragging and coasting use BoundsOffset instead.
 */
using System.Numerics;

namespace FiveSpirits.Engine;

public sealed partial class ScrollRect
{
    /// <summary>Both axes: 0 shows the content's left / bottom edge, 1 its right / top edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            // Each axis moves separately, so a change on both raises OnValueChanged twice, first
            // with only the horizontal part applied.
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0;
        var (cmin, cmax) = ContentBounds();
        var (vmin, vmax) = ViewBounds();
        var hidden = cmax[axis] - cmin[axis] - (vmax[axis] - vmin[axis]);
        // ContentBounds pads small content to the viewport's size, so nothing is hidden here and
        // the division below would be by about zero.
        if (hidden <= 0.001f) return vmin[axis] > cmin[axis] ? 1 : 0;
        // With a viewport of 0..100 and content of -50..250, 200 units are hidden and the result
        // is 50 / 200 = 0.25.
        return (vmin[axis] - cmin[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        var (cmin, cmax) = ContentBounds();
        var (vmin, vmax) = ViewBounds();
        var hidden = cmax[axis] - cmin[axis] - (vmax[axis] - vmin[axis]);
        // The inverse of GetNormalized: content's low edge must land value * hidden below the
        // viewport's. The value is not clamped, so one outside 0..1 scrolls past the edge.
        var delta = vmin[axis] - value * hidden - cmin[axis];
        if (MathF.Abs(delta) <= 0.01f) return;
        var move = Vector2.Zero;
        move[axis] = delta;
        // Coasting on this axis stops before the move, so listeners already see the new velocity
        // and inertia does not carry the content off its set place.
        var velocity = Velocity;
        velocity[axis] = 0;
        Velocity = velocity;
        MoveContent(move);
    }

    private (Vector2 Min, Vector2 Max) ViewBounds()
    {
        var (min, size) = ViewRect.LocalRect;
        return (min, min + size);
    }

    /// <summary>
    /// The content's bounds in viewport space. Content smaller than the viewport counts as
    /// viewport-sized, placed by its pivot, so it rests against the edge its pivot names.
    /// </summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var (min, max) = UiGeometry.BoundsIn(ViewRect, Content!);
        var (vmin, vmax) = ViewBounds();
        var viewSize = vmax - vmin;
        var size = max - min;
        var centre = (min + max) / 2f;
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = viewSize[axis] - size[axis];
            if (excess <= 0) continue;
            // Padding grows around the pivot. For a viewport 100 wide and content at 0..40 with
            // pivot 0, the centre goes from 20 to 50, giving bounds of 0..100.
            centre[axis] -= excess * (Content!.Pivot[axis] - 0.5f);
            size[axis] = viewSize[axis];
        }
        return (centre - size / 2f, centre + size / 2f);
    }

    /// <summary>The correction that keeps the content covering the viewport after a move (zero when unrestricted).</summary>
    private Vector2 BoundsOffset(Vector2 move)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content is null) return Vector2.Zero;
        var (cmin, cmax) = ContentBounds();
        var (vmin, vmax) = ViewBounds();
        cmin += move;
        cmax += move;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            // A negative minOffset means a gap at the low edge, a positive maxOffset one at the
            // high edge. A viewport of 0..100 with content at 10..310 gives -10. Padded content is
            // never smaller than the viewport, so one correction per axis is enough.
            var minOffset = vmin[axis] - cmin[axis];
            var maxOffset = vmax[axis] - cmax[axis];
            if (minOffset < -0.001f) offset[axis] = minOffset;
            else if (maxOffset > 0.001f) offset[axis] = maxOffset;
        }
        return offset;
    }
}
