namespace FiveSpirits.Engine;

/// <summary>
/// Built templates kept idle for their next use instead of destroyed: a short-lived node shown many
/// times a second in a busy frame (a damage number, an effect burst) otherwise costs a build, a destroy
/// and their garbage each time. A node taken from here starts over as a freshly built one would: under
/// the parent asked for, last among its siblings, active, its components' Start run again before their
/// next Update, which none gets in the frame it was taken. What a caller changes on a node after it is
/// built it sets again on every use. A node only goes back where it came from: under the same parent, or
/// as a root of the same scene; idle nodes go with their parent or scene.
/// </summary>
public sealed class TemplatePool : IFrameSystem
{
    private readonly Dictionary<string, List<Node>> _idle = new(StringComparer.Ordinal);
    private readonly List<(double At, string Path, Node Node)> _due = [];

    // Ticked after the end-of-frame coroutines and before the world's own destroys, where a timed destroy would run.
    public FramePhase Phase => FramePhase.EndOfFrame;

    public static TemplatePool Of(World world) => world.GetSystem<TemplatePool>();

    /// <summary>Idle nodes of the template at <paramref name="path"/> (tests and the bench).</summary>
    public int IdleCount(string path) => _idle.TryGetValue(path, out var idle) ? idle.Count : 0;

    /// <summary>An idle node of the template at <paramref name="path"/> that can go under <paramref name="parent"/>, or a new one.</summary>
    public Node? Take(World world, string path, Node? parent = null)
    {
        if (_idle.TryGetValue(path, out var idle))
        {
            for (var i = idle.Count - 1; i >= 0; i--)
            {
                var node = idle[i];
                if (node.IsDestroyed)
                {
                    idle.RemoveAt(i);
                    continue;
                }
                if (node.Parent != parent || (parent is null && node.SceneName != world.ActiveSceneName)) continue;
                idle.RemoveAt(i);
                Reuse(node);
                return node;
            }
        }
        return TemplateRegistry.Of(world).Instantiate(path, parent);
    }

    /// <summary>
    /// Builds <paramref name="count"/> idle nodes ahead, so the first uses, in a busy frame, find them
    /// ready: the first build also reads whatever the template loads.
    /// </summary>
    public void Prepare(World world, string path, Node? parent, int count)
    {
        for (var i = 0; i < count; i++)
            if (TemplateRegistry.Of(world).Instantiate(path, parent) is { } node) GiveBack(path, node);
    }

    // A node destroyed while in use (its scene or parent went) is skipped when due, and idle ones when next looked through.

    /// <summary>Goes idle once <paramref name="seconds"/> of game time have passed (at once for none), as a timed destroy would have removed it.</summary>
    public void GiveBackAfter(string path, Node node, float seconds)
    {
        if (seconds <= 0) GiveBack(path, node);
        else _due.Add((node.World.Time.Time + seconds, path, node));
    }

    public void Tick(World world)
    {
        var now = world.Time.Time;
        for (var i = _due.Count - 1; i >= 0; i--)
        {
            if (_due[i].At > now) continue;
            var (_, path, node) = _due[i];
            _due.RemoveAt(i);
            GiveBack(path, node);
        }
    }

    private void GiveBack(string path, Node node)
    {
        if (node.IsDestroyed || !node.ActiveSelf) return;
        // The tweens of it and its children end without their callbacks, as a destroyed node's do.
        EndTweens(TweenSystem.Of(node.World), node);
        node.SetActive(false);
        if (!_idle.TryGetValue(path, out var idle)) _idle[path] = idle = [];
        idle.Add(node);
    }

    private static void Reuse(Node node)
    {
        Unstart(node);
        node.SetAsLastSibling();
        node.SetActive(true);
    }

    private static void Unstart(Node node)
    {
        foreach (var c in node.ComponentList) c.Started = false;
        foreach (var child in node.ChildList) Unstart(child);
    }

    private static void EndTweens(TweenSystem tweens, Node node)
    {
        tweens.OnNodeDestroyed(node);
        foreach (var child in node.ChildList) EndTweens(tweens, child);
    }
}
