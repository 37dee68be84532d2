using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// The query of every UI graphic under a virtual-screen point, topmost first: root canvases by
/// sorting order (ties: the later one in the hierarchy draws on top), and within a canvas the
/// later-drawn graphic (later in depth-first child order) first. A graphic counts when it is
/// active, a raycast target, contains the point, lies inside every enabled ancestor
/// <see cref="Mask"/>, is under no group that stops raycasts, and every
/// <see cref="ICanvasRaycastFilter"/> on it and its ancestors accepts the point.
/// </summary>
public static class UiRaycaster
{
    public static List<UiHit> RaycastAll(World world, Vector2 screenPoint)
    {
        var hits = new List<UiHit>();
        RaycastAll(world, screenPoint, hits);
        return hits;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first), so a per-frame caller can reuse its list.</summary>
    public static void RaycastAll(World world, Vector2 screenPoint, List<UiHit> into)
    {
        into.Clear();
        var graphics = new List<Graphic>();
        var canvases = new List<Canvas>();
        Collect(world, screenPoint, graphics, canvases);
        for (var i = 0; i < graphics.Count; i++) into.Add(new UiHit(graphics[i], canvases[i]));
    }

    /// <summary>
    /// Appends each hit graphic, topmost first, with the root canvas it was found in at the same
    /// index: the per-frame caller keeps both lists and makes hits only when they change.
    /// </summary>
    internal static void Collect(World world, Vector2 screenPoint, List<Graphic> graphics, List<Canvas> canvases) =>
        UiHitPlan.Of(world).Collect(world, screenPoint, graphics, canvases);

    /// <summary>Whether any UI graphic takes a hit at the point.</summary>
    public static bool AnyHit(World world, Vector2 screenPoint) => RaycastAll(world, screenPoint).Count > 0;
}
