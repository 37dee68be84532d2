namespace FiveSpirits.Engine;

/// <summary>
/// The running engine: the scene graph, the clock and the per-frame loop. One world is
/// current at a time (the game reaches it through <see cref="Current"/>).
/// </summary>
public sealed partial class World
{
    private readonly List<Node> _roots = [];
    private readonly List<Component> _live = [];

    /// <summary>Bumped whenever a camera is enabled or disabled; <see cref="Camera.Main"/> keeps its answer until then.</summary>
    internal int CameraVersion { get; set; }

    internal Camera? MainCamera { get; set; }

    /// <summary>Bumped whenever a node changes its active flag, its parent or its destroyed state: the nodes' active-in-hierarchy answers hold until then.</summary>
    internal int HierarchyVersion { get; set; }

    internal int MainCameraVersion { get; set; } = -1;

    // Root list, sibling order, component and enabled-flag and canvas-sorting changes since the world began.
    private int _orderChanges;

    /// <summary>
    /// Changes whenever anything the canvas order or the UI hit test's targets are made of changes: the hierarchy
    /// (active flags, parents, destroyed nodes), the roots, sibling order, components added or destroyed, enabled
    /// flags, canvas sorting, raycast targets and groups that let raycasts through.
    /// Both counters only grow, so their sum changes with either.
    /// </summary>
    internal int StructureVersion => HierarchyVersion + _orderChanges;

    internal void StructureChanged() => _orderChanges++;

    /// <summary>The canvas order as last collected (see <see cref="CanvasOrder"/>), good while <see cref="CanvasOrderVersion"/> is the structure version.</summary>
    internal List<Canvas> CanvasOrderCache { get; } = [];

    internal int CanvasOrderVersion { get; set; } = -1;

    /// <summary>The UI hit test's flattened tree (see <see cref="Engine.UiHitPlan"/>), made on first use.</summary>
    internal UiHitPlan? UiHitPlan { get; set; }

    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _toStart = [];
    // The systems of each phase, in the order they were added: a frame does not ask every system its phase four times.
    private readonly List<IFrameSystem>[] _systemsByPhase = [[], [], [], []];
    private readonly List<IFrameSystem> _nodeWatchers = [];
    private readonly List<IFrameSystem> _componentWatchers = [];
    private readonly Dictionary<Type, IFrameSystem> _systemsByType = [];
    private readonly Dictionary<Type, object> _services = [];
    private readonly List<Node> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly List<(double At, Node Node)> _delayedDestroys = [];
    private readonly List<Component> _snapshot = [];

    public World(IClock clock)
    {
        Time = new GameTime(clock);
        Current = this;

        // A fixed order for the per-frame services, whatever code happens to use first:
        // scene activation, delayed calls, coroutines (which may wait on a load), then tweens.
        SceneManager.Of(this);
        InvokeScheduler.Of(this);
        CoroutineScheduler.Of(this);
        TweenSystem.Of(this);
    }

    public static World Current { get; private set; } = null!;

    /// <summary>
    /// Components alive but on no node of the scene graph (made under a parent that was already
    /// detached): nothing draws them, nothing destroys them. Long runs count them to find leaks.
    /// </summary>
    public IEnumerable<Component> DetachedComponents()
    {
        foreach (var c in _live)
            if (!c.IsDestroyed && !_roots.Contains(c.Node.Root)) yield return c;
    }

    public GameTime Time { get; }

    /// <summary>The virtual screen in reference pixels; the host letterboxes it into the window.</summary>
    public Screen Screen { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>Scene new root nodes are born into.</summary>
    public string ActiveSceneName { get; set; } = "";

    public IReadOnlyList<Node> Roots => _roots;

    internal List<Node> RootList => _roots;

    public bool InFrame { get; private set; }

    public void MakeCurrent() => Current = this;

    // ---- services and systems ----

    /// <summary>A frame system of this type, created and registered on first use.</summary>
    public T GetSystem<T>() where T : class, IFrameSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var system = new T();
        _systemsByType[typeof(T)] = system;
        Register(system);
        return system;
    }

    public void AddSystem(IFrameSystem system)
    {
        _systemsByType[system.GetType()] = system;
        Register(system);
    }

    // Every destroyed node and component is offered to the systems: only to those that look at it
    // (most keep the interface's empty default), in the order the systems were added.
    private void Register(IFrameSystem system)
    {
        _systemsByPhase[(int)system.Phase].Add(system); // a system keeps its phase
        var map = system.GetType().GetInterfaceMap(typeof(IFrameSystem));
        for (var i = 0; i < map.InterfaceMethods.Length; i++)
        {
            if (map.TargetMethods[i].DeclaringType == typeof(IFrameSystem)) continue; // the empty default
            if (map.InterfaceMethods[i].Name == nameof(IFrameSystem.OnNodeDestroyed)) _nodeWatchers.Add(system);
            else if (map.InterfaceMethods[i].Name == nameof(IFrameSystem.OnComponentDestroyed)) _componentWatchers.Add(system);
        }
    }

    public T? FindSystem<T>() where T : class, IFrameSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Plain services that are not ticked (resources, audio, prefs, templates).</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " registered with the world");

    // ---- nodes ----

    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(this, name);
        if (parent is null) AddRoot(node);
        else node.SetParent(parent);
        return node;
    }

    public Node CreateNode<T>(string name, Node? parent, out T component) where T : Component, new()
    {
        var node = CreateNode(name, parent);
        component = node.AddComponent<T>();
        return node;
    }

    /// <summary>First active node with this name anywhere, depth-first through the roots.</summary>
    public Node? FindNode(string name)
    {
        foreach (var root in _roots)
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            foreach (var d in root.ActiveDescendants())
                if (d.Name == name) return d;
        }
        return null;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal int RootIndex(Node node) => _roots.IndexOf(node);

    internal void AddRoot(Node node)
    {
        node.SceneName ??= ActiveSceneName;
        _roots.Add(node);
        StructureChanged();
    }

    internal void RemoveRoot(Node node)
    {
        _roots.Remove(node);
        StructureChanged();
    }

    public override string ToString() => "World(" + _roots.Count + " roots)";
}
