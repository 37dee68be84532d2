namespace FiveSpirits.Engine;

/// <summary>The pointer left this node and all of its descendants.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
