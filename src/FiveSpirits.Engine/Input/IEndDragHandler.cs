namespace FiveSpirits.Engine;

/// <summary>The press that drove a drag on this node was released.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
