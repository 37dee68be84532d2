namespace FiveSpirits.Engine;

/// <summary>
/// Plays every top-level tween on game time after the components' Update. A tween made during a
/// frame starts moving on the next one, from the value it finds then.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _snapshot = [];
    private World? _world;

    public FramePhase Phase => FramePhase.Update;

    /// <summary>Top-level tweens still playing (tests and diagnostics).</summary>
    public int Count => _tweens.Count(t => t.Parent is null && !t.Killed);

    public static TweenSystem Of(World world)
    {
        var system = world.GetSystem<TweenSystem>();
        system._world ??= world;
        return system;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        var world = _world ?? World.Current;
        tween.CreatedFrame = world.InFrame ? world.Time.FrameCount : -1;
        _tweens.Add(tween);
        return tween;
    }

    public void Tick(World world)
    {
        _world ??= world;
        var frame = world.Time.FrameCount;
        var dt = world.Time.DeltaTime;
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        foreach (var tween in _snapshot)
        {
            if (tween.Parent is not null || tween.Killed || tween.CreatedFrame == frame) continue;
            if (tween.Target is { IsDestroyed: true })
            {
                tween.KillSilently();
                continue;
            }
            try
            {
                tween.Advance(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, "tween of " + (tween.Target?.Name ?? "no target") + " failed; it is killed");
                tween.KillSilently();
            }
        }
        _snapshot.Clear();
        _tweens.RemoveAll(static t => t.Killed || t.Parent is not null);
    }

    /// <summary>Kills every tween that animates the node; returns how many.</summary>
    public int Kill(Node target, bool complete)
    {
        var killed = 0;
        // Tweens are only removed in Tick; one that a completion adds meanwhile is not looked at.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent is not null || tween.Killed || !tween.Animates(target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillAll(bool complete)
    {
        foreach (var tween in _tweens.ToArray())
            if (tween.Parent is null) tween.Kill(complete);
        _tweens.RemoveAll(static t => t.Killed);
    }

    public bool IsTweening(Node target) =>
        _tweens.Exists(t => t.Parent is null && !t.Killed && t.Animates(target));

    /// <summary>The target died: its own tweens end without callbacks; sequences skip that part.</summary>
    public void OnNodeDestroyed(Node node)
    {
        foreach (var tween in _tweens)
            if (tween.Target == node) tween.KillSilently();
    }
}
