namespace FiveSpirits.Game;

/// <summary>The reset seen at once on an open main menu.</summary>
public partial class SaveManager
{
    partial void RefreshMainMenu()
    {
        if (GameManager.Instance?.uiManger.GetUIPanel(ConstString.MainMenuPanelName) is MainMenuPanel menu) menu.UpdateByResetData();
    }
}
