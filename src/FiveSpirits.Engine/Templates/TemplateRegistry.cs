namespace FiveSpirits.Engine;

/// <summary>
/// The templates of the game by resource path ("Prefabs/UIPanel/MainGamePanel"). Instantiating
/// one makes a node named after the path's last segment and lets the builder fill it.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Action<Node>> _builders = new(StringComparer.Ordinal);
    private readonly World _world;

    public TemplateRegistry(World world) => _world = world;

    public static TemplateRegistry Current => Of(World.Current);

    public IReadOnlyCollection<string> Paths => _builders.Keys;

    public static TemplateRegistry Of(World world)
    {
        var registry = world.GetService<TemplateRegistry>();
        if (registry is not null) return registry;
        registry = new TemplateRegistry(world);
        world.SetService(registry);
        return registry;
    }

    /// <summary>A second template on the same path is a fault: it is reported and the first one kept.</summary>
    public void Register(string path, Action<Node> build)
    {
        if (!_builders.TryAdd(path, build)) Log.Error("Template \"" + path + "\" is registered twice; the first one is kept");
    }

    public bool Contains(string path) => _builders.ContainsKey(path);

    /// <summary>The built node under the parent (a root of the active scene without one), or null when nothing is registered there.</summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (!_builders.TryGetValue(path, out var build))
        {
            Log.Error("No template at \"" + path + "\"");
            return null;
        }
        var node = _world.CreateNode(NameOf(path), parent);
        try
        {
            build(node);
        }
        catch (Exception e)
        {
            // Half a panel is worse than none: callers already handle a missing template.
            Log.Exception(e, "building template " + path + " failed");
            _world.DestroyImmediate(node);
            return null;
        }
        return node;
    }

    /// <summary>
    /// The pictures the template shows as built, without making it: it is built under an inactive
    /// holder, which wakes none of its components, looked through and destroyed at once.
    /// </summary>
    public List<Texture> ShownPictures(string path)
    {
        if (!_builders.ContainsKey(path)) return [];
        var holder = _world.CreateNode("(survey of " + NameOf(path) + ")");
        holder.SetActive(false);
        try
        {
            return Instantiate(path, holder) is { } built ? Engine.ShownPictures.Under([built]) : [];
        }
        finally
        {
            _world.DestroyImmediate(holder);
        }
    }

    public static string NameOf(string path)
    {
        var trimmed = path.TrimEnd('/');
        return trimmed[(trimmed.LastIndexOf('/') + 1)..];
    }
}
