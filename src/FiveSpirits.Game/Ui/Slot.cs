using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The base of every slot control: it receives every pointer event a control can get and does
/// nothing with them; each kind of slot overrides the ones it needs.
/// </summary>
public abstract class Slot : Component, IPointerEnterHandler, IPointerDownHandler, IPointerExitHandler, IPointerClickHandler,
    IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
    }
}
