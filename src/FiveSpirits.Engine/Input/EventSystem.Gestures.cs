/*
 * Carries one pointer gesture from press to release and tracks which nodes the pointer is over.
 * Tick calls UpdateHover first, then Press or Release, and ProcessDrag on later frames while the
 * press lasts. Press picks the handler nodes once and stores them in the shared _data, where the
 * other steps read them. A node destroyed midway is nulled there by OnNodeDestroyed, and
 * ExecuteEvents ignores a null node.
 */
namespace FiveSpirits.Engine;

public sealed partial class EventSystem
{
    /// <summary>
    /// Last update's chain from the hit node up to its root, deepest first; the two lists below are
    /// scratch space reused between frames.
    /// </summary>
    private readonly List<Node> _hovered = [];
    private readonly List<Node> _chain = [];
    private readonly List<Node> _before = [];

    private void Press(Node? target)
    {
        _pressActive = true;
        _data.EligibleForClick = true;
        _data.Delta = default;
        _data.Dragging = false;
        // Reset before the handlers run, because InitializePotentialDrag may clear it for this
        // press.
        _data.UseDragThreshold = true;
        _data.PressPosition = _data.Position;

        var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        _data.PointerPress = ExecuteEvents.GetEventHandler<IPointerDownHandler>(target) ?? click;
        _data.RawPointerPress = target;
        _data.PointerClick = click;
        _data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);

        ExecuteEvents.Execute(_data.PointerPress, _data, ExecuteEvents.PointerDown);
        ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.InitializePotentialDrag);
    }

    private void Release(Node? target)
    {
        // A release whose press never came through here sends no events.
        if (!_pressActive) return;
        _pressActive = false;
        ExecuteEvents.Execute(_data.PointerPress, _data, ExecuteEvents.PointerUp);

        // Handler nodes are compared, not hit nodes: pressing a button's label and releasing on
        // its icon still clicks the button.
        var clickHere = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (_data.EligibleForClick && _data.PointerClick is not null && _data.PointerClick == clickHere)
            ExecuteEvents.Execute(_data.PointerClick, _data, ExecuteEvents.PointerClick);

        _data.EligibleForClick = false;
        _data.PointerPress = null;
        _data.RawPointerPress = null;
        _data.PointerClick = null;
        // EndDrag runs while Dragging is still true, but after the press fields are cleared.
        if (_data.Dragging) ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.EndDrag);
        _data.Dragging = false;
        _data.PointerDrag = null;
    }

    private void ProcessDrag()
    {
        if (_data.PointerDrag is null || !_data.IsPointerMoving) return;
        if (!_data.Dragging && ShouldStartDrag())
        {
            _data.Dragging = true;
            // A press that turned into a drag is not a click, even on a node that handles both.
            _data.EligibleForClick = false;
            ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.BeginDrag);
        }
        if (!_data.Dragging) return;
        if (_data.PointerPress != _data.PointerDrag && _data.PointerPress is not null)
        {
            // The drag belongs to an ancestor (a scroll view): the pressed control lets go.
            ExecuteEvents.Execute(_data.PointerPress, _data, ExecuteEvents.PointerUp);
            _data.PointerPress = null;
            _data.RawPointerPress = null;
        }
        ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.Drag);
    }

    /// <summary>
    /// With a threshold of 8, a move of (5, 6) is about 7.8 long and waits; (6, 8) is 10 and starts
    /// the drag.
    /// </summary>
    private bool ShouldStartDrag() =>
        !_data.UseDragThreshold || (_data.Position - _data.PressPosition).Length() >= DragThreshold;

    /// <summary>Exit the nodes the pointer no longer is over (deepest first), enter the new ones (deepest first).</summary>
    private void UpdateHover(Node? target)
    {
        _chain.Clear();
        for (var n = target; n is not null; n = n.Parent)
            if (!n.IsDestroyed) _chain.Add(n);
        if (SameNodes(_chain, _hovered))
        {
            // Still over the same nodes (most frames): nothing to exit or enter.
            _data.PointerEnter = target;
            return;
        }

        // Copies: a handler that destroys a hovered node takes it off the list.
        _before.Clear();
        _before.AddRange(_hovered);
        foreach (var node in _before)
            if (!_chain.Contains(node)) ExecuteEvents.Execute(node, _data, ExecuteEvents.PointerExit);

        // Copied again because exit handlers may have destroyed nodes. Ancestors shared by the old
        // and new chains get neither exit nor enter.
        _before.Clear();
        _before.AddRange(_hovered);
        _data.PointerEnter = target;
        foreach (var node in _chain)
            if (!_before.Contains(node)) ExecuteEvents.Execute(node, _data, ExecuteEvents.PointerEnter);

        _hovered.Clear();
        _hovered.AddRange(_chain);
    }

    private static bool SameNodes(List<Node> a, List<Node> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }
}
