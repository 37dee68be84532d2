namespace FiveSpirits.Game;

/// <summary>The help pages: closed by its own close button, hidden until asked for.</summary>
public sealed class HelpPanel : BasePanel
{
    private static readonly HashSet<HelpPanel> Opened = [];

    /// <summary>Some help page is on screen (the tutorial waits behind it).</summary>
    public static bool AnyShown
    {
        get
        {
            foreach (var help in Opened)
                if (!help.IsDestroyed && help.IsShown) return true;
            return false;
        }
    }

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
        Opened.Add(this);
    }

    public override void HidePanel()
    {
        base.HidePanel();
        Opened.Remove(this);
    }

    protected override void OnDestroy() => Opened.Remove(this);
}
