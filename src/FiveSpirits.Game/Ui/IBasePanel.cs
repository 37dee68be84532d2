namespace FiveSpirits.Game;

/// <summary>What every panel offers its screen: set up, show, hide and refresh.</summary>
public interface IBasePanel
{
    void InitPanel();

    void ShowPanel();

    void HidePanel();

    void UpdatePanel();
}
