using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class MenuFocus
{
    /// <summary>Every control that a press at its centre would reach, in reading order (top to bottom, left to right).</summary>
    private List<Component> Reachable()
    {
        var found = new List<(Component Control, Vector2 At)>();
        foreach (var root in World.Roots)
        {
            foreach (var control in root.GetComponentsInChildren<Component>())
                if (control is Selectable or IFocusable && IsReachable(control) && Centre(control) is { } at) found.Add((control, at));
        }
        return found.OrderByDescending(f => MathF.Round(f.At.Y / 20)).ThenBy(f => f.At.X).Select(f => f.Control).ToList();
    }

    /// <summary>Shown, usable, and the first thing a press at its centre hits.</summary>
    private static bool IsReachable(Component control) =>
        !control.IsDestroyed && control.IsActiveAndEnabled && control is not Selectable { IsInteractable: false } && PointerPress.Reaches(control.Node);

    private Component? Cycle(List<Component> controls, int step)
    {
        if (controls.Count == 0) return null;
        var at = Focused is null ? (step > 0 ? -1 : 0) : controls.IndexOf(Focused);
        return controls[((at + step) % controls.Count + controls.Count) % controls.Count];
    }

    /// <summary>
    /// The nearest control in the arrow's direction as the eye sees it (none that way: the ring
    /// stays); a focused slider takes Left and Right itself, a stage node Up and Down (the next or
    /// the previous stage, scrolled into view).
    /// </summary>
    private void Steer(List<Component> controls, Vector2 direction)
    {
        if (Focused is Slider slider && direction.Y == 0)
        {
            slider.Value += direction.X * SliderStep * (slider.MaxValue - slider.MinValue);
            return;
        }
        if (Focused is StageUI stage && direction.Y != 0 && NextStage(stage, direction.Y > 0 ? 1 : -1) is { } next)
        {
            Focused = next;
            return;
        }
        if (Focused is null || Box(Focused) is not { } from)
        {
            Focused = controls.FirstOrDefault();
            return;
        }
        if (NearestFrom(from, Focused, controls, direction) is { } nearest) Focused = nearest;
    }

    /// <summary>The control the arrow leads to from a box (the ring's control left out), or null at the edge.</summary>
    private static Component? NearestFrom(ScreenBox from, Component leftOut, List<Component> controls, Vector2 direction)
    {
        var others = new List<Component>(controls.Count);
        var boxes = new List<ScreenBox>(controls.Count);
        foreach (var control in controls)
        {
            if (control == leftOut || Box(control) is not { } box) continue;
            others.Add(control);
            boxes.Add(box);
        }
        return FocusSteering.Nearest(from, boxes, direction) is var i and >= 0 ? others[i] : null;
    }

    /// <summary>The shown node of the stage <paramref name="step"/> after this one, with the map scrolled to it; null past either end.</summary>
    private static StageUI? NextStage(StageUI stage, int step) => ScrolledTo(n => n.StageID == stage.StageID + step);

    /// <summary>The shown node of the stage to play next, with the map scrolled to it; null when every stage is cleared.</summary>
    private static StageUI? StageToPlay() => ScrolledTo(n => n.IsFirstFocus);

    private static StageUI? ScrolledTo(Predicate<StageUI> which)
    {
        if (GameManager.Instance is not { } root) return null;
        var stage = root.stageManager.AllStageUIList.Find(n => which(n) && n.Node.ActiveInHierarchy);
        if (stage is not null) root.stageManager.StagePanel?.ScrollTo(stage);
        return stage;
    }

    private static Vector2? Centre(Component control) => Box(control)?.Centre;

    private static ScreenBox? Box(Component control) => PointerPress.ScreenBoxOf(control.Node);
}
