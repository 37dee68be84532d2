using System.Collections;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The base of every panel, attached to the panel's root node. A panel is set up once by whoever
/// creates it, then shown and hidden; hiding keeps its state, only its screen's end destroys it.
/// </summary>
public class BasePanel : Component, IBasePanel
{
    public Button? Btn_Close;

    /// <summary>A close button that is a direct child of the panel hides it; a deeper one of that name is left alone.</summary>
    public virtual void InitPanel()
    {
        // The direct child itself: a deeper "Btn_Close" belongs to a sub-panel (the settings' help).
        Node.Find("Btn_Close")?.GetComponent<Button>()?.OnClick.AddListener(HidePanel);
    }

    /// <summary>Refreshes, shows and brings the panel in front of its siblings.</summary>
    public virtual void ShowPanel()
    {
        UpdatePanel();
        Node.SetActive(true);
        Node.SetAsLastSibling();
    }

    public virtual void HidePanel() => Node.SetActive(false);

    public virtual void UpdatePanel()
    {
    }

    public virtual IEnumerator PlayBGMusic(string clipPath)
    {
        yield return new WaitForSeconds(0.01f);
    }

    /// <summary>Open and close buttons of sub-panels (settings, help) toggle through this.</summary>
    public virtual void SwitchPanel()
    {
        if (Node.ActiveSelf) HidePanel();
        else ShowPanel();
    }

    /// <summary>Runs when the panel's screen is destroyed: release what the panel set up.</summary>
    public virtual void ExitPanel()
    {
    }

    public bool IsShown => Node.ActiveInHierarchy;
}
