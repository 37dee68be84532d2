using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Laying a forced guide over what it asks for: the two pieces of a good swap, a unit, a full card.</summary>
public sealed partial class GOGuidePanel
{
    /// <summary>Half a board cell in world units: the highlighted square around a piece.</summary>
    private const float HalfCell = 0.375f;

    /// <summary>The screen rectangles a forced guide lets presses through, or null when there is nothing to point at.</summary>
    public static Func<int, List<(Vector2 Min, Vector2 Max)>?> FindTargets { get; set; } = DefaultTargets;

    private bool PlaceAreas(int number, Node guide)
    {
        var targets = FindTargets(number);
        if (targets is null || targets.Count == 0) return false;
        var areas = guide.Children.Where(c => c.Name.StartsWith("Area", StringComparison.Ordinal)).ToList();
        for (var i = 0; i < areas.Count; i++)
        {
            areas[i].SetActive(i < targets.Count);
            if (i < targets.Count) PlaceOverScreenRect(areas[i], targets[i]);
        }
        if (guide.Find("Tips") is { } tips) PlaceTips(tips, targets);
        return true;
    }

    /// <summary>The two pieces a swap guide asks the player to exchange, while it shows.</summary>
    public (Element A, Element B)? GuidedSwap { get; private set; }

    /// <summary>The unit or card a press guide asks the player to press, while it shows.</summary>
    public Node? GuidedPress { get; private set; }

    private static List<(Vector2 Min, Vector2 Max)>? DefaultTargets(int number)
    {
        var guide = GameManager.Instance?.uiManger.GOGuidePanel;
        if (guide is not null) (guide.GuidedSwap, guide.GuidedPress) = (null, null);
        if (number is 1 or 3 or 4 or 6)
        {
            if (EliminateManager.Current is not { } board || SwapToShow(board, number) is not { } move) return null;
            if (guide is not null) guide.GuidedSwap = (move.A, move.B);
            return [PieceRect(move.A.Node.Position), PieceRect(move.B.Node.Position)];
        }
        return number switch
        {
            5 => UnitTarget(),
            7 => CardTarget(),
            _ => null,
        };
    }

    // Guide 06 teaches that a match charges the card of its colour, and guide 07 next asks for the
    // full card: so it shows a swap that fills a card, where the board has one.
    private static (Element A, Element B, int Size)? SwapToShow(EliminateManager board, int number) =>
        (number == 6 ? MoveChooser.Best(board, FillsACard) : null) ?? MoveChooser.Best(board);

    private static bool FillsACard(int boardElementId, int pieces) =>
        GameManager.Instance?.elementManager.MainGameCardSlotList.Exists(c =>
            c.BoardElementID == boardElementId && !FullWith(c, 0) && FullWith(c, pieces)) == true;

    /// <summary>Whether the card can cast once it gains <paramref name="mp"/> more.</summary>
    private static bool FullWith(CardSlot card, int mp) =>
        !card.IsDestroyed && !card.IsSkillLocked && card.SkillInfo is { } skill && skill.CurrentMP + mp >= skill.CostMP;

    // Guide 05: the first unit on the board, over its whole footprint.
    private static List<(Vector2 Min, Vector2 Max)>? UnitTarget()
    {
        var unit = GameManager.Instance?.unitManager.UnitList.Find(u => !u.IsDestroyed && u.CurrentHP > 0);
        if (unit is null) return null;
        var info = unit.UnitInfo;
        if (GameManager.Instance?.uiManger.GOGuidePanel is { } guide) guide.GuidedPress = unit.Node;
        return [WorldRect(unit.Node.Position, HalfCell * Math.Max(1, info.SizeX), HalfCell * Math.Max(1, info.SizeY))];
    }

    // Guide 07: a card whose skill is full and unlocked.
    private static List<(Vector2 Min, Vector2 Max)>? CardTarget()
    {
        var card = GameManager.Instance?.elementManager.MainGameCardSlotList.Find(c => FullWith(c, 0));
        if (card is null) return null;
        if (GameManager.Instance?.uiManger.GOGuidePanel is { } guide) guide.GuidedPress = card.Node;
        return [ScreenRect(card.Node)];
    }

    public static (Vector2 Min, Vector2 Max) WorldRect(Vector3 centre, float halfWidth, float halfHeight)
    {
        var camera = Camera.Main;
        if (camera is null) return (Vector2.Zero, Vector2.Zero);
        var a = camera.WorldToScreen(centre - new Vector3(halfWidth, halfHeight, 0));
        var b = camera.WorldToScreen(centre + new Vector3(halfWidth, halfHeight, 0));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static (Vector2 Min, Vector2 Max) PieceRect(Vector3 centre) => WorldRect(centre, HalfCell, HalfCell);

    // Puts a UI node over a screen rectangle, whatever mode and scale the tutorial canvas is in.
    private static void PlaceOverScreenRect(Node node, (Vector2 Min, Vector2 Max) screen)
    {
        if (node.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect || node.Parent is not { } parent) return;
        var o = canvas.CanvasToScreen(parent.TransformPoint(Vector2.Zero));
        var x = canvas.CanvasToScreen(parent.TransformPoint(Vector2.UnitX));
        var pixelsPerUnit = Math.Max(1e-4f, Vector2.Distance(o, x));
        var centre = canvas.ScreenToCanvas((screen.Min + screen.Max) / 2);
        node.Position = new Vector3(centre, node.Position.Z);
        rect.SizeDelta = (screen.Max - screen.Min) / pixelsPerUnit;
    }

    /// <summary>Where a forced guide's words go, as a share of the screen's height from the bottom: the tip guides' place.</summary>
    private const float TipsHeight = 0.6875f;

    // The guide's words sit above the board where the tip guides sit, below the battle's buttons
    // (they would half hide them), unless what they point at is up there.
    private static void PlaceTips(Node tips, List<(Vector2 Min, Vector2 Max)> targets)
    {
        var top = targets.Max(t => t.Max.Y);
        var bottom = targets.Min(t => t.Min.Y);
        var high = tips.World.Screen.Height * TipsHeight;
        var y = top < high - 140 ? high : bottom - 170;
        var size = tips.GetComponent<RectTransform>()?.SizeDelta ?? new Vector2(700, 200);
        PlaceOverScreenRect(tips, (new Vector2(tips.World.Screen.Width / 2 - size.X / 2, y - size.Y / 2), new Vector2(tips.World.Screen.Width / 2 + size.X / 2, y + size.Y / 2)));
    }

    // The darkening: four dark bands around the union of the areas, so the highlighted part stays bright.
    private void PlaceMask()
    {
        if (GuideMask is null || GuideAreaList.Count == 0) return;
        var min = GuideAreaList.Aggregate(new Vector2(float.MaxValue), (m, r) => Vector2.Min(m, r.Min));
        var max = GuideAreaList.Aggregate(new Vector2(float.MinValue), (m, r) => Vector2.Max(m, r.Max));
        var w = World.Screen.Width;
        var h = World.Screen.Height;
        var pad = 6f;
        min -= new Vector2(pad);
        max += new Vector2(pad);
        Band("Bottom", new Vector2(-w, -h), new Vector2(2 * w, min.Y));
        Band("Top", new Vector2(-w, max.Y), new Vector2(2 * w, 2 * h));
        Band("Left", new Vector2(-w, min.Y), new Vector2(min.X, max.Y));
        Band("Right", new Vector2(max.X, min.Y), new Vector2(2 * w, max.Y));
    }

    private void Band(string name, Vector2 min, Vector2 max)
    {
        if (GuideMask?.Find(name) is { } band) PlaceOverScreenRect(band, (min, max));
    }
}
