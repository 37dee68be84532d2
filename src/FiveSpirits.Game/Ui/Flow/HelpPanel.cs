namespace FiveSpirits.Game;

/// <summary>The help pages: closed by its own close button, hidden until asked for.</summary>
public sealed class HelpPanel : BasePanel
{
    public override void InitPanel()
    {
        base.InitPanel();
        Node.GetComponent<HelpPages>()?.Init();
        HidePanel();
    }

    public override void ShowPanel()
    {
        Node.GetComponent<HelpPages>()?.ShowPage(0);
        base.ShowPanel();
    }
}
