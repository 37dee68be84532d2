namespace FiveSpirits.Engine;

/// <summary>A press was released over the same node it went down on, without a drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
