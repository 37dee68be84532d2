/*
 * Turns pointer positions and assigned numbers into one clamped value and mirrors it on the fill
 * and handle. A press or drag becomes a fraction along the rectangle, then a value through
 * NormalizedValue, and ends in Set like every other value change. Set stores the value, redraws
 * and then notifies. Changes to direction, fill or handle only redraw, since they leave the value
 * alone.
 */
using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill (a filled
/// image's fill amount, or else the fill rectangle's anchors) and a handle; pressing or dragging
/// along the slider's rectangle sets it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Reapplies the current value under the new limit, which may change it and notify:
            // lowering the maximum from 10 to 3 turns 5 into 3. Widening the range again does not
            // bring 5 back.
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(_max - _min) < 1e-6f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        // Goes through Value, so rounding and notification apply: 0.25 of 10..20 is 12.5, stored
        // as 12 with whole numbers on.
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>
    /// Index into Vector2: 0 is X, 1 is Y.
    /// </summary>
    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    /// <summary>
    /// True when the minimum lies at the right or top, so fractions measured from the left or
    /// bottom must be mirrored.
    /// </summary>
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable) SetFromScreenPoint(eventData.Position);
    }

    /// <summary>
    /// The press has already set the value, so the drag should follow without first crossing a
    /// threshold.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable) SetFromScreenPoint(eventData.Position);
    }

    /// <summary>Sets the value from where a screen point falls along the slider's rectangle.</summary>
    public void SetFromScreenPoint(Vector2 screenPoint)
    {
        var rect = Node.GetComponent<RectTransform>();
        if (rect is null) return;
        var local = UiGeometry.ScreenToLocal(rect, screenPoint);
        var (min, size) = rect.LocalRect;
        if (size[Axis] <= 0) return;
        // The rectangle's low edge depends on its pivot. With width 200 and a centred pivot it is
        // -100, so a local X of -50 gives 50 / 200 = 0.25, or 0.75 when reversed. Points beyond
        // the ends are clamped.
        var t = Math.Clamp((local[Axis] - min[Axis]) / size[Axis], 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>
    /// NaN fails both comparisons, so it is caught first and becomes the minimum. Rounding sends
    /// halves to the even number: 2.5 becomes 2.
    /// </summary>
    private float Clamp(float value)
    {
        // Written out rather than Math.Clamp: a range set up backwards must not throw.
        var v = float.IsNaN(value) ? _min : value < _min ? _min : value > _max ? _max : value;
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float value, bool notify)
    {
        var v = Clamp(value);
        var changed = v != _value;
        _value = v;
        // Runs even when the value is unchanged, because a new range shifts the fraction: 5 is
        // half of 0..10 but a quarter of 0..20. It precedes the event so listeners find the slider
        // up to date.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var at = Reversed ? 1f - n : n;
        if (_fillRect is not null)
        {
            var image = _fillRect.Node.GetComponent<Image>();
            if (image is not null && image.Type == ImageType.Filled)
            {
                // Takes the unmirrored fraction; the side a filled image grows from is its own
                // FillOrigin, not Direction.
                image.FillAmount = n;
            }
            else
            {
                // The fill spans from the minimum's end to the value and the full width across. At
                // 0.25 its anchors run 0..0.25, or 0.75..1 when reversed.
                Vector2 min = Vector2.Zero, max = Vector2.One;
                if (Reversed) min[Axis] = at;
                else max[Axis] = at;
                SetAnchorsInPlace(_fillRect, min, max);
            }
        }
        if (_handleRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Both anchors meet on the sliding axis, so the handle keeps its SizeDelta length
            // there while stretching across the other.
            min[Axis] = at;
            max[Axis] = at;
            SetAnchorsInPlace(_handleRect, min, max);
        }
    }

    // The anchored position is kept, so the rectangle moves (and stretches) with its new anchors.
    private static void SetAnchorsInPlace(RectTransform rect, Vector2 min, Vector2 max)
    {
        // Must be read before the anchors change, as it is computed from them; writing it back
        // afterwards is what moves the node.
        var anchored = rect.AnchoredPosition;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.AnchoredPosition = anchored;
    }
}
