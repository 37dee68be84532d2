namespace FiveSpirits.Engine;

/// <summary>A press on this drag handler moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
