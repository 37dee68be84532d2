namespace FiveSpirits.Engine;

/// <summary>The pointer went down over this node or one of its descendants.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
