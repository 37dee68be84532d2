using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// A per-control hit test. Asked for every graphic on this node and below it: answering false
/// lets the pointer through that graphic to whatever lies beneath.
/// </summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
