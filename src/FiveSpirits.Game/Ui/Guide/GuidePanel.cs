using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// A tutorial overlay. While a forced guide shows, it takes every press except those inside its
/// highlighted areas, which pass through to the board, unit or card beneath; a tip guide takes
/// no press at all, so it can never freeze the game.
/// </summary>
public class GuidePanel : BasePanel, ICanvasRaycastFilter
{
    public Node? ForceGuide;
    public Node? TipGuide;
    public Node? GuideMask;

    /// <summary>Screen rectangles (min, max) in which presses pass through the overlay.</summary>
    public List<(Vector2 Min, Vector2 Max)> GuideAreaList = [];

    public override void InitPanel()
    {
        ForceGuide = Node.Find("ForceGuide");
        TipGuide = Node.Find("TipGuide");
        GuideMask = Node.Find("ForceGuide/GuideMask");
    }

    /// <summary>True while a forced guide holds the presses outside its areas.</summary>
    protected bool Blocking;

    public virtual void CloseGuide()
    {
        Blocking = false;
        HidePanel();
        ForceGuide?.SetActive(false);
        TipGuide?.SetActive(false);
        GuideAreaList.Clear();
    }

    /// <summary>The hit test: false lets the press through. Only a forced guide catches presses, and not inside its areas.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!Blocking || ForceGuide is not { ActiveInHierarchy: true }) return true;
        foreach (var (min, max) in GuideAreaList)
            if (screenPoint.X >= min.X && screenPoint.Y >= min.Y && screenPoint.X <= max.X && screenPoint.Y <= max.Y) return false;
        return true;
    }

    public bool IsShowingForcedGuide => Blocking && IsShown && ForceGuide is { ActiveSelf: true };

    /// <summary>The screen rectangle of a UI node.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenRect(Node node)
    {
        var rect = node.GetComponent<RectTransform>();
        var canvas = rect?.Canvas;
        if (rect is null || canvas is null) return (Vector2.Zero, Vector2.Zero);
        var corners = rect.GetWorldCorners();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = canvas.CanvasToScreen(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }
}
