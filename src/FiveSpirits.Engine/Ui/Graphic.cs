namespace FiveSpirits.Engine;

/// <summary>A drawn UI element; with <see cref="RaycastTarget"/> it can take pointer hits.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A control's state tint (normal, highlighted, pressed, disabled), multiplied with <see cref="Color"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>What the host draws with: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => Color * Tint;

    private bool _raycastTarget = true;

    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => SetStructureFlag(ref _raycastTarget, value); // the hit test keeps its targets until then
    }

    public RectTransform Rect => Node.GetOrAddComponent<RectTransform>();

    protected override void Awake() => Node.GetOrAddComponent<RectTransform>();
}
