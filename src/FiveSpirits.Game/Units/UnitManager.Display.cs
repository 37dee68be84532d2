using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The selected unit and the icons of its status panel.</summary>
public partial class UnitManager
{
    private static readonly Color Dimmed = new(1, 1, 1, 0.3f);

    private static UnitStatusPanel? StatusPanel =>
        GameManager.Instance?.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)?.UnitStatusPanel;

    /// <summary>Selects the unit: its picture dims and its status panel opens.</summary>
    public void ClickUnit(Unit unit)
    {
        CloseBuffIconPage();
        CurrentUnit = unit;
        if (unit.Renderer is { } picture) picture.Color = Dimmed;
        StatusPanel?.ShowPanel();
    }

    /// <summary>Lets go of the selected unit: its icons go and its picture is whole again.</summary>
    public void CloseBuffIconPage()
    {
        if (CurrentUnit is not { } unit) return;
        if (StatusPanel?.BuffIconContent is { } content)
            for (var i = content.ChildCount - 1; i >= 0; i--) content.World.Destroy(content.GetChild(i));
        if (unit.Renderer is { IsDestroyed: false } picture) picture.Color = Color.White;
        CurrentUnit = null;
    }

    /// <summary>One icon per status of the selected unit, in list order.</summary>
    public void UpdateBuffIcon()
    {
        if (CurrentUnit is not { } unit || StatusPanel?.BuffIconContent is not { } content || GameManager.Instance is not { } root) return;
        foreach (var status in unit.unitStatus.GetStatusList)
            root.CreateItemInParent(ConstString.PrefabBuffIconUIPath, content)?.GetComponent<BuffIconSlot>()?.SetIcon(status);
    }
}
