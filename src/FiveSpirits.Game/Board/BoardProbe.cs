using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The release probe: what a dragged piece was dropped on.</summary>
public static class BoardProbe
{
    /// <summary>Every node whose hit box a ray of <paramref name="length"/> towards +x from the dragged piece crosses, its own box off.</summary>
    public static List<Node> RaycastNodes(Element dragged, float length)
    {
        var own = dragged.GetComponent<Collider2D>();
        if (own is not null) own.Enabled = false;
        var origin = dragged.Node.Position;
        var hits = Physics2D.RaycastAll(new Vector2(origin.X, origin.Y), Vector2.UnitX, length);
        if (own is not null) own.Enabled = true;
        return hits.ConvertAll(h => h.Node);
    }
}
