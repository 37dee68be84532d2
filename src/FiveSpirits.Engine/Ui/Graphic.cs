namespace FiveSpirits.Engine;

/// <summary>A drawn UI element; with <see cref="RaycastTarget"/> it can take pointer hits.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => Node.GetOrAddComponent<RectTransform>();

    protected override void Awake() => Node.GetOrAddComponent<RectTransform>();
}
