using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>On the stand-in canvas of the cards: when the battle scene goes, the player's powers leave the battle.</summary>
public sealed class PlayerPowersStandIn : Component
{
    protected override void OnDestroy()
    {
        if (GameManager.Instance is { } root) PlayerPowers.Exit(root);
    }
}
