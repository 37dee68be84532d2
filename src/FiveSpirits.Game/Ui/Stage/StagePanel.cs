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
}
