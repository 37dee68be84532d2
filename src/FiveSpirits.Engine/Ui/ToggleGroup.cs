namespace FiveSpirits.Engine;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the toggle that is on may be clicked off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Exists(static t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(static t => t.IsOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in _toggles.ToArray()) toggle.Set(false, notify);
        AllowSwitchOff = allow;
    }

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    internal bool OnlyOn(Toggle toggle) => toggle.IsOn && !_toggles.Exists(t => t != toggle && t.IsOn);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var toggle in _toggles.ToArray())
            if (toggle != on) toggle.Set(false, notify);
    }

    /// <summary>A group that must keep one on starts with its first toggle on, and never with two.</summary>
    protected override void Start()
    {
        var on = _toggles.Find(static t => t.IsOn);
        if (on is null && !AllowSwitchOff && _toggles.Count > 0) _toggles[0].IsOn = true;
        else if (on is not null) NotifyToggleOn(on, notify: true);
    }
}
