using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The title screen: its start button hands over to the loading screen, which brings the main menu.</summary>
public sealed class StartPanel : BasePanel
{
    public SettingPanel? SettingPanel;

    private IDisposable? _loadingPictures;

    public override void InitPanel()
    {
        GameManager.Instance?.audioManager.PlayBackgroundMusicByDic(ConstString.BGStartPanel);
        SettingPanel = Node.Find("SettingPanel")?.GetComponent<SettingPanel>();
        UITool.FindControl<Button>(Node, "Btn_Start")?.OnClick.AddListener(() => LoadSceneByName(MainMenuScene.Index));
        UITool.FindControl<Button>(Node, "Btn_Setting")?.OnClick.AddListener(() => SettingPanel?.SwitchPanel());
        SettingPanel?.InitPanel();
        _loadingPictures = NextScreenPictures.Preload(World, ConstString.LoadPanelName);
    }

    public override void ExitPanel() => _loadingPictures?.Dispose();

    /// <summary>
    /// Leaves the title for the main menu. The loading screen does the loading, with its bar: it
    /// loads the menu scene, reads the save and creates the menu. A second press does nothing.
    /// </summary>
    public void LoadSceneByName(int id)
    {
        var ui = GameManager.Instance?.uiManger;
        if (ui is null || id != MainMenuScene.Index || !ui.TryBeginSceneChange()) return;
        ui.DestroyPanel(ConstString.StartPanelName);
        // The loading screen ends the change when it hands over.
        ui.CreateUIPanel(ConstString.LoadPanelName);
    }
}
