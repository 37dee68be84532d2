using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The release probe's ray over the hit boxes of the board.</summary>
public static class BoardProbe
{
    /// <summary>Every hit box crossed by a ray of <paramref name="length"/> towards +x from the dragged piece, its own box off.</summary>
    public static IEnumerable<Component> RaycastNames(Element dragged, float length)
    {
        var from = dragged.Node.Position;
        var manager = EliminateManager.Current;
        if (manager is null) yield break;
        var half = manager.GameController.PosScale / 2f;
        foreach (var piece in manager.ElementList.ToArray())
        {
            if (piece == dragged || piece.IsGone) continue;
            var c = piece.Node.Position;
            if (from.Y < c.Y - half || from.Y > c.Y + half) continue;
            if (from.X + length < c.X - half || from.X > c.X + half) continue;
            yield return piece;
        }
    }
}
