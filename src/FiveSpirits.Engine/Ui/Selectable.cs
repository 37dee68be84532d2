namespace FiveSpirits.Engine;

/// <summary>
/// The base of the pointer-driven controls: whether it can be used, and the tint of its target
/// graphic (its own graphic unless told otherwise) for the normal, highlighted, pressed and
/// disabled states.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by state; defaults to the graphic on the control's own node.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? Node.GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            ApplyTint();
        }
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    private SpriteState _spriteState;

    /// <summary>The faces for <see cref="SelectableTransition.SpriteSwap"/>; a state without a face shows the normal one.</summary>
    public SpriteState SpriteState
    {
        get => _spriteState;
        set
        {
            _spriteState = value;
            ApplyTint();
        }
    }

    /// <summary>Its own flag and every enclosing group's allow use.</summary>
    public bool IsInteractable => _interactable && CanvasGroup.AllowsInteraction(Node);

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyTint();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        ApplyTint();
    }

    // A group above may have changed without telling the control.
    protected override void LateUpdate() => ApplyTint();

    private void ApplyTint()
    {
        if (Node is null || Transition == SelectableTransition.None) return;
        var graphic = TargetGraphic;
        if (graphic is null) return;
        if (Transition == SelectableTransition.SpriteSwap)
        {
            if (graphic is Image image && _spriteState.For(State) is { } face) image.Sprite = face;
            return;
        }
        graphic.Tint = Colors.For(State);
    }
}
