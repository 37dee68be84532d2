using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// A guide steps aside while a panel covers the battle (the help, the settings, the result): drawn above
/// everything, it would otherwise hide that panel's buttons and hold the player between the two. So it
/// does for a unit's details and for an aimed skill's prompt and cancel button, which lie where a tip's
/// words do, until the details close or the aim ends.
/// </summary>
public sealed partial class GOGuidePanel
{
    private CanvasGroup? _group;

    /// <summary>True while the guide is out of the way of a covering panel.</summary>
    public bool IsYielding { get; private set; }

    protected override void Update()
    {
        var covered = ShownGuide != 0 && IsCovered();
        if (covered == IsYielding) return;
        IsYielding = covered;
        _group ??= Node.GetOrAddComponent<CanvasGroup>();
        _group.Alpha = covered ? 0 : 1;
        _group.BlocksRaycasts = !covered;
    }

    private static bool IsCovered()
    {
        var ui = GameManager.Instance?.uiManger;
        if (ui?.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName) is { } battle
            && (battle.settingPanel is { IsShown: true } || battle.HelpPanel is { IsShown: true }
                || battle.GameWinPanel is { IsShown: true } || battle.GameOverPanel is { IsShown: true }
                || battle.UnitStatusPanel is { IsShown: true } || MainGamePanel.SkillAimed))
            return true;
        if (ui?.UICanvas is not { } canvas) return false;
        foreach (var child in canvas.Children)
            if (child.GetComponent<HelpPanel>() is { IsShown: true }) return true;
        return false;
    }
}
