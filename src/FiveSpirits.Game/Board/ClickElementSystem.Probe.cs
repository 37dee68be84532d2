namespace FiveSpirits.Game;

public sealed partial class ClickElementSystem
{
    private const float ProbeLength = 0.1f;

    /// <summary>
    /// What lies under a dragged piece: a short ray towards +x from where it was dropped, the
    /// piece's own box left out. A unit cancels; the last piece hit is the target, accepted when
    /// it is ordinary and unlocked. A drop across two cells must not keep the first piece's
    /// acceptance for a later block or locked piece: the swap would move an obstacle.
    /// </summary>
    private (Element? Target, bool Accepted, bool OverUnit) ProbeUnder(Element dragged)
    {
        Element? target = null;
        var accepted = false;
        foreach (var node in BoardProbe.RaycastNodes(dragged, ProbeLength))
        {
            if (node.Name.StartsWith("Unit", StringComparison.Ordinal)) return (null, false, true);
            if (!node.Name.StartsWith("Ele", StringComparison.Ordinal)) continue;
            target = node.GetComponent<Element>();
            accepted = target is { IsNormal: true, IsLocked: false };
        }
        return (target, accepted, false);
    }
}
