namespace FiveSpirits.Engine;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/>, <see cref="Graphic"/> (the check mark)
/// is shown only while on, and in a <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on (enabled or not; its node stays as it is).</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (_group is null || Node is null || !IsActiveAndEnabled) return;
            _group.RegisterToggle(this);
            if (_isOn) _group.NotifyToggleOn(this, notify: true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable) return;
        IsOn = !_isOn;
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // A group that must keep one toggle on refuses to turn off the last one.
        if (!value && _group is not null && _group.IsActiveAndEnabled && !_group.AllowSwitchOff && _group.OnlyOn(this)) return;
        _isOn = value;
        if (value && _group is not null && _group.IsActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.RegisterToggle(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.UnregisterToggle(this);
    }

    private void ShowGraphic()
    {
        if (_graphic is not null) _graphic.Enabled = _isOn;
    }
}
