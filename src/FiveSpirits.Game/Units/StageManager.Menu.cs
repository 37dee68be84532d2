using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The stage map side: the nodes of the open menu and the map's scroll position between visits.</summary>
public partial class StageManager
{
    public MainMenuPanel? MainMenuPanel;
    public StagePanel? StagePanel;
    public StagePreparePanel? StagePreparePanel;
    public List<StageUI> AllStageUIList = [];

    /// <summary>The map's scroll position, kept for the whole run.</summary>
    public System.Numerics.Vector3 StagePanelPos;

    /// <summary>The map was shown in this run: from then on it reopens where it was left.</summary>
    private bool _mapShown;

    public void EnterMainMenuPanel()
    {
        MainMenuPanel = GameManager.Instance?.uiManger.GetUIPanel(ConstString.MainMenuPanelName) as MainMenuPanel;
        StagePanel = MainMenuPanel?.StagePanel;
        StagePreparePanel = MainMenuPanel?.StagePreparePanel;
        SetStagePanelPos();
        UpdateStagePanel();
        // The first time in a run the map opens on the stage to play, not at its foot far below it.
        if (_mapShown || StagePanel is null) return;
        _mapShown = true;
        if (AllStageUIList.Find(n => n.IsFirstFocus && n.Node.ActiveSelf) is { } next) StagePanel.ScrollTo(next);
    }

    public void ExitMainMenuPanel()
    {
        GetStagePanelPos();
        AllStageUIList.Clear();
    }

    public void SetStagePanelPos()
    {
        if (StagePanel?.StagePanelHolder is { } holder) holder.LocalPosition = StagePanelPos;
    }

    public void GetStagePanelPos()
    {
        if (StagePanel?.StagePanelHolder is { IsDestroyed: false } holder) StagePanelPos = holder.LocalPosition;
    }

    /// <summary>
    /// Numbers the map's nodes 1, 2, 3 … in hierarchy order, opens every stage whose prerequisite
    /// is cleared, and shows each node's stage. A node beyond the catalogue is hidden.
    /// </summary>
    public void UpdateStagePanel()
    {
        if (AllStageUIList.Count == 0 && StagePanel?.StagePanelHolder is { } holder)
            AllStageUIList.AddRange(holder.GetComponentsInChildren<StageUI>());
        for (var i = 0; i < AllStageUIList.Count; i++) AllStageUIList[i].StageID = i + 1;
        foreach (var node in AllStageUIList)
        {
            var stage = GetStageInfoByID(node.StageID);
            if (stage is null)
            {
                node.Node.SetActive(false);
                continue;
            }
            if (!stage.IsUnLock && GetStageInfoByID(stage.PreposeID) is { IsClear: true }) stage.IsUnLock = true;
            node.SetStage(stage);
        }
    }

    partial void ShowStagePreparePanel() => StagePreparePanel?.ShowPanel();
}
