namespace FiveSpirits.Game;

/// <summary>The player's side of the main menu: the menu screen it refreshes when gold changes.</summary>
public partial class PlayerManager
{
    public MainMenuPanel? MainMenuPanel;

    public void EnterMainMenuPanel() =>
        MainMenuPanel = GameManager.Instance?.uiManger.GetUIPanel(ConstString.MainMenuPanelName) as MainMenuPanel;

    partial void RefreshMainMenu()
    {
        var elements = GameManager.Instance!.elementManager;
        elements.UpdateElementPanelSlot();
        if (MainMenuPanel is { IsDestroyed: false } menu) menu.UpdatePanel();
    }
}
