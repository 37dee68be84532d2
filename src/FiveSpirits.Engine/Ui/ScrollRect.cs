using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// A scroll view: dragging on it moves <see cref="Content"/> inside <see cref="Viewport"/> (its
/// own rectangle unless set) along the enabled axes, kept within bounds when clamped, and
/// coasting to a stop after release when <see cref="Inertia"/> is on.
/// </summary>
public sealed partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousContent;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Clamped;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the coasting speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in viewport units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform ViewRect => Viewport ?? Node.GetOrAddComponent<RectTransform>();

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        _pointerStart = UiGeometry.ScreenToLocal(ViewRect, eventData.Position);
        _contentStart = ContentPosition();
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || !IsActiveAndEnabled || Content is null) return;
        var pointer = UiGeometry.ScreenToLocal(ViewRect, eventData.Position);
        var move = _contentStart + (pointer - _pointerStart) - ContentPosition();
        MoveWithinBounds(move);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        var dt = World.Time.UnscaledDeltaTime; // a list scrolls at the hand's pace, whatever the game speed
        if (dt <= 0) return;
        if (!IsDragging) Coast(dt);
        var position = ContentPosition();
        if (IsDragging && Inertia)
            Velocity = Vector2.Lerp(Velocity, (position - _previousContent) / dt, MathF.Min(1f, dt * 10f));
        if (!Inertia) Velocity = Vector2.Zero;
        _previousContent = position;
    }

    private void Coast(float dt)
    {
        var offset = BoundsOffset(Vector2.Zero);
        if (offset != Vector2.Zero)
        {
            // Content that grew, shrank or was moved by code is brought back inside.
            MoveContent(offset);
            Velocity = Vector2.Zero;
            return;
        }
        if (Velocity == Vector2.Zero) return;
        var move = Velocity * dt;
        var rest = Velocity * MathF.Pow(DecelerationRate, dt);
        if (rest.Length() < 1f) rest = Vector2.Zero;
        Velocity = rest;
        if (MoveWithinBounds(move) is { } stopped)
            Velocity = new Vector2(stopped.X != 0 ? 0 : Velocity.X, stopped.Y != 0 ? 0 : Velocity.Y);
    }

    /// <summary>Moves the content by a viewport-space step on the enabled axes; the clamp applied, if any.</summary>
    private Vector2? MoveWithinBounds(Vector2 move)
    {
        if (!Horizontal) move.X = 0;
        if (!Vertical) move.Y = 0;
        var offset = BoundsOffset(move);
        MoveContent(move + offset);
        return offset == Vector2.Zero ? null : offset;
    }

    /// <summary>The content pivot in viewport space.</summary>
    private Vector2 ContentPosition()
    {
        var p = Content!.Node.Position;
        return ViewRect.Node.InverseTransformPoint(new Vector2(p.X, p.Y));
    }

    private void MoveContent(Vector2 viewDelta)
    {
        if (viewDelta == Vector2.Zero || Content is null) return;
        var worldDelta = Vector2.TransformNormal(viewDelta, ViewRect.Node.LocalToWorld);
        Content.Node.Position += new Vector3(worldDelta, 0);
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
