namespace FiveSpirits.Engine;

/// <summary>A world-wide service ticked once per frame in its phase (tweens, coroutines, input...).</summary>
public interface IFrameSystem
{
    /// <summary>Read once, when the system is added: it does not change.</summary>
    FramePhase Phase { get; }

    void Tick(World world);

    /// <summary>Called when a node is destroyed, so the system can drop what belongs to it.</summary>
    void OnNodeDestroyed(Node node) { }

    void OnComponentDestroyed(Component component) { }
}
