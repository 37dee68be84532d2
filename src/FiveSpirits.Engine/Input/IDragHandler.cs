namespace FiveSpirits.Engine;

/// <summary>The pointer moved during a drag that began on this node.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
