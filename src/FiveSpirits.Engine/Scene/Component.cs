namespace FiveSpirits.Engine;

/// <summary>
/// Behaviour attached to a node. Lifecycle: Awake when added, OnEnable/OnDisable as it
/// becomes active or not, Start before its first Update, Update and LateUpdate every frame
/// while active and enabled, OnDestroy once when it or its node goes away.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;

    public Node Node { get; internal set; } = null!;

    public World World => Node.World;

    public string Name => Node.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.StructureChanged();
            if (Node.ActiveInHierarchy && !IsDestroyed)
            {
                if (value) World.EnableComponent(this);
                else World.DisableComponent(this);
            }
        }
    }

    /// <summary>
    /// Sets a flag that the world's kept orders and hit test are made of (see <see cref="World.StructureVersion"/>):
    /// a change has them worked out again. Also before the component is on a node (set in a constructor).
    /// </summary>
    protected void SetStructureFlag(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        Node?.World.StructureChanged();
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Node.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool Started { get; set; }

    /// <summary>Where the world keeps it among the live components (-1: not there), so leaving costs no search.</summary>
    internal int LiveIndex { get; set; } = -1;

    /// <summary>Whether the frame visits its Update and LateUpdate, looked up once when it is added.</summary>
    internal (bool Update, bool LateUpdate) FrameVisits { get; set; }

    internal bool Awoken { get; set; }

    internal bool EnabledCalled { get; set; }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallOnDisable() => OnDisable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDestroy() => OnDestroy();

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDestroy() { }
}
