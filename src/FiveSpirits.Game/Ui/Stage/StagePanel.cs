using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The stage map page: a tall map (the moving "StagePanelHolder") with one node per stage.</summary>
public sealed class StagePanel : BasePanel
{
    /// <summary>Height of the map content in canvas units; the page scrolls over it.</summary>
    public const float MapHeight = 4800;

    /// <summary>How far one notch of the mouse wheel moves the map, in canvas units.</summary>
    public const float WheelStep = 160;

    public Node? StagePanelHolder;
    public Node? StageHolder;

    public override void InitPanel()
    {
        StagePanelHolder = Node.Find("StagePanelHolder");
        StageHolder = Node.Find("StagePanelHolder/StageHolder");
        base.InitPanel();
    }

    // The mouse wheel scrolls the map under the pointer; over anything covering it (the preparation,
    // a tab, another page) it does nothing. Turned away from the player, it shows the stages above.
    protected override void Update()
    {
        var input = World.Input;
        if (input.ScrollDelta == 0 || !input.HasPointer) return;
        if (World.GetSystem<EventSystem>().RaycastAll(input.PointerPosition) is not [var top, ..] || !top.Node.IsSelfOrUnder(Node)) return;
        ScrollBy(-input.ScrollDelta * WheelStep);
    }

    /// <summary>Moves the map by <paramref name="dy"/> canvas units, no further than its ends.</summary>
    public void ScrollBy(float dy)
    {
        if (StagePanelHolder is not { } holder) return;
        var h = GameManager.Instance?.uiManger.UICanvas?.GetComponent<RectTransform>()?.Size.Y ?? 1600;
        var y = Math.Clamp(holder.LocalPosition.Y + dy, h - MapHeight, 0);
        holder.LocalPosition = holder.LocalPosition with { Y = y };
    }

    /// <summary>Scrolls the map so the node sits mid-page, as far as the map's ends allow.</summary>
    public void ScrollTo(StageUI stage)
    {
        if (Node.GetComponent<RectTransform>() is not { } page || stage.Node.GetComponent<RectTransform>() is not { } rect) return;
        var (min, max) = UiGeometry.BoundsIn(page, rect);
        var (pageMin, pageSize) = page.LocalRect;
        ScrollBy(pageMin.Y + pageSize.Y / 2 - (min.Y + max.Y) / 2);
    }
}
