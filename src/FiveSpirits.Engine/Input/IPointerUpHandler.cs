namespace FiveSpirits.Engine;

/// <summary>A press that went down on this node was released, wherever the pointer is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
