namespace FiveSpirits.Engine;

/// <summary>Switches a whole UI subtree's hit tests and interactivity at once (and fades it, for the host).</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    private bool _blocksRaycasts = true;

    /// <summary>Off: the graphics of this subtree take no pointer hits, so presses fall through.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => SetStructureFlag(ref _blocksRaycasts, value); // the hit test keeps its targets until then
    }

    /// <summary>Off: the controls of this subtree are shown disabled and ignore presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether every enabled group on the node and its ancestors lets the subtree's controls act.</summary>
    public static bool AllowsInteraction(Node node)
    {
        // Asked for every control every frame: an index walk, no enumerator per node.
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsDestroyed: false } group && group.IsActiveAndEnabled && !group.Interactable) return false;
        }
        return true;
    }
}
