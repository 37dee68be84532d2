namespace FiveSpirits.Engine;

/// <summary>A press landed on a drag handler: a chance to stop inertia or to drop the drag threshold.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
