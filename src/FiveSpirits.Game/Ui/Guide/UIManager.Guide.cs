namespace FiveSpirits.Game;

/// <summary>The tutorial overlay, made once on the second canvas and kept for the whole run.</summary>
public partial class UIManager
{
    public GOGuidePanel? GOGuidePanel;

    public void CreateGOGuidePanel()
    {
        GOGuidePanel = CreateRegistered(ConstString.GOGuidePanelName, OtherCanvas?.Node) as GOGuidePanel;
    }
}
