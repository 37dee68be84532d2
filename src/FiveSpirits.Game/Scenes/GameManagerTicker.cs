using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Runs the root's per-frame tick (scheduler, then the pending waits).</summary>
public sealed class GameManagerTicker : Component
{
    protected override void Update() => GameManager.Instance?.Tick();
}
