namespace FiveSpirits.Engine;

/// <summary>The enabled colliders of a world, so queries need not walk the whole scene graph.</summary>
internal sealed class ColliderSet
{
    private readonly List<Collider2D> _colliders = [];

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    // The list itself for the per-frame pointer query: indexing it needs no interface call.
    public List<Collider2D> List => _colliders;

    public static ColliderSet Of(World world)
    {
        var set = world.GetService<ColliderSet>();
        if (set is null)
        {
            set = new ColliderSet();
            world.SetService(set);
        }
        return set;
    }

    public void Add(Collider2D collider)
    {
        if (!_colliders.Contains(collider)) _colliders.Add(collider);
    }

    public void Remove(Collider2D collider) => _colliders.Remove(collider);
}
