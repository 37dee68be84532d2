using System.Numerics;

namespace FiveSpirits.Game;

public sealed partial class ClickElementSystem
{
    private const float ProbeLength = 0.1f;

    /// <summary>
    /// What lies under a dragged piece: a short ray towards +x from where it was dropped, the
    /// piece's own box left out. A unit cancels; the last piece hit is the target, accepted when
    /// it is ordinary and unlocked.
    /// </summary>
    private (Element? Target, bool Accepted, bool OverUnit) ProbeUnder(Element dragged)
    {
        Element? target = null;
        var accepted = false;
        foreach (var name in BoardProbe.RaycastNames(dragged, ProbeLength))
        {
            if (name.Node.Name.StartsWith("Unit", StringComparison.Ordinal)) return (null, false, true);
            if (!name.Node.Name.StartsWith("Ele", StringComparison.Ordinal)) continue;
            target = name.Node.GetComponent<Element>();
            if (target is { IsNormal: true, IsLocked: false }) accepted = true;
        }
        return (target, accepted, false);
    }
}
