namespace FiveSpirits.Engine;

/// <summary>
/// Delayed and repeated calls of components, keyed by the method's name so they can be
/// cancelled by name. A repeating call keeps its cadence: a long frame catches up.
/// </summary>
public sealed class InvokeScheduler : IFrameSystem
{
    private const double TimeTolerance = 1e-5;

    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _snapshot = [];
    private World? _world;

    public FramePhase Phase => FramePhase.Update;

    public static InvokeScheduler Of(World world)
    {
        var scheduler = world.GetSystem<InvokeScheduler>();
        scheduler._world ??= world;
        return scheduler;
    }

    private GameTime Time => (_world ?? World.Current).Time;

    internal void Schedule(Component owner, Action method, float delay, float rate)
    {
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy) return;
        _entries.Add(new Entry(owner, method, method.Method.Name, Time.Time + Math.Max(0, delay), rate));
    }

    internal void Cancel(Component owner, string? methodName)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (methodName is null || e.Name == methodName)) e.Cancelled = true;
        _entries.RemoveAll(static e => e.Cancelled);
    }

    internal bool IsInvoking(Component owner, string? methodName) =>
        _entries.Exists(e => !e.Cancelled && e.Owner == owner && (methodName is null || e.Name == methodName));

    public void Tick(World world)
    {
        _world ??= world;
        _snapshot.Clear();
        _snapshot.AddRange(_entries);
        foreach (var e in _snapshot) Run(e);
        _snapshot.Clear();
        _entries.RemoveAll(static e => e.Cancelled);
    }

    public void OnComponentDestroyed(Component component) => Cancel(component, null);

    /// <summary>The earliest game time a delayed or repeated call is due, or null when none is pending.</summary>
    public double? NextDue()
    {
        double? next = null;
        foreach (var e in _entries)
            if (!e.Cancelled && (next is null || e.Due < next)) next = e.Due;
        return next;
    }

    private void Run(Entry e)
    {
        var now = Time.Time;
        while (!e.Cancelled && now >= e.Due - TimeTolerance)
        {
            if (e.Owner.IsDestroyed || !e.Owner.Node.ActiveInHierarchy)
            {
                e.Cancelled = true;
                return;
            }
            if (e.Rate < 0) e.Cancelled = true;
            Call(e);
            if (e.Rate <= 0)
            {
                // A zero rate means once per frame, never a busy loop.
                e.Due = now + TimeTolerance * 2;
                return;
            }
            e.Due += e.Rate;
        }
    }

    private static void Call(Entry e)
    {
        try
        {
            e.Method();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "invoke of " + e.Name + " on " + e.Owner.Node.Name + " failed");
        }
    }

    private sealed class Entry(Component owner, Action method, string name, double due, float rate)
    {
        public Component Owner { get; } = owner;

        public Action Method { get; } = method;

        public string Name { get; } = name;

        public double Due { get; set; } = due;

        /// <summary>Seconds between repeats; negative for a single call.</summary>
        public float Rate { get; } = rate;

        public bool Cancelled { get; set; }
    }
}
