namespace FiveSpirits.Engine;

/// <summary>
/// Delivers a pointer event to the handler components of a node. Every active, enabled
/// handler of the node gets the call; a handler that throws is logged and the rest still run.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);

    /// <summary>Calls every handler of type <typeparamref name="T"/> on the node; whether there was one.</summary>
    public static bool Execute<T>(Node? node, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (node is null || node.IsDestroyed) return false;
        var handled = false;
        using var components = new PooledCopy<Component>(node.ComponentList);
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, typeof(T).Name + " of " + component.GetType().Name + " on " + node.Name + " failed");
            }
        }
        return handled;
    }

    /// <summary>The node itself or its nearest ancestor with an active handler of type <typeparamref name="T"/>.</summary>
    public static Node? GetEventHandler<T>(Node? node) where T : class, IEventSystemHandler
    {
        for (var n = node; n is not null; n = n.Parent)
            if (!n.IsDestroyed && HasHandler<T>(n)) return n;
        return null;
    }

    /// <summary>Sends the event to <see cref="GetEventHandler{T}"/> of the node; the node that took it.</summary>
    public static Node? ExecuteHierarchy<T>(Node? node, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(node);
        return Execute(target, data, call) ? target : null;
    }

    public static bool HasHandler<T>(Node node) where T : class, IEventSystemHandler
    {
        foreach (var component in node.ComponentList)
            if (component is T && component.IsActiveAndEnabled) return true;
        return false;
    }
}
