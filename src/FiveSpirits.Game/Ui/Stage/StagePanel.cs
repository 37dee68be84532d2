using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The stage map page: a tall map (the moving "StagePanelHolder") with one node per stage.</summary>
public sealed class StagePanel : BasePanel
{
    /// <summary>Height of the map content in canvas units; the page scrolls over it.</summary>
    public const float MapHeight = 4800;

    public Node? StagePanelHolder;
    public Node? StageHolder;

    public override void InitPanel()
    {
        StagePanelHolder = Node.Find("StagePanelHolder");
        StageHolder = Node.Find("StagePanelHolder/StageHolder");
        base.InitPanel();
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
