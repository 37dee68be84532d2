namespace FiveSpirits.Engine;

/// <summary>The pointer moved over this node or one of its descendants.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
