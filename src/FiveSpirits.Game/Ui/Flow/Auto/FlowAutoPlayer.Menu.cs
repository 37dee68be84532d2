using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>What the bot does in the main menu: upgrades first, then the next stage.</summary>
public sealed partial class FlowAutoPlayer
{
    private bool ActInMenu(GameManager root, MainMenuPanel menu)
    {
        if (menu.StagePreparePanel is { IsShown: true } prepare) return Press(prepare.Node, "Btn_StartStage");
        if (menu.ElementPanel is { ElementCompletePage.ActiveSelf: true } page) return ActOnDetailPage(root, page);
        var scroll = menu.SliderScrollView;
        if (!_toured && scroll is not null)
        {
            // The first visit looks at every page once, as a new player would.
            if (!_sawElements) return PressTab(menu, "Btn_Element", ref _sawElements);
            if (!_sawSettings) return PressTab(menu, "Btn_Setting", ref _sawSettings);
            _toured = true;
        }
        if (UpgradeTarget(root) is { } element)
        {
            if (scroll?.currentIndex != 1) return Press(menu.Node, "Btn_Element");
            var slot = root.elementManager.ElementPanelSlotList.Find(s => s.ElementInfo == element);
            if (slot is null) return false;
            Press(slot.Node);
            return true;
        }
        if (scroll?.currentIndex != 2) return Press(menu.Node, "Btn_Gate");
        var stage = StageToPlay(root);
        var node = root.stageManager.AllStageUIList.Find(n => n.StageInfo == stage);
        if (node is null) return false;
        menu.StagePanel?.ScrollTo(node); // as a player would scroll to it
        Press(node.Node);
        return true;
    }

    private bool _sawElements;
    private bool _sawSettings;

    private bool PressTab(MainMenuPanel menu, string tab, ref bool done)
    {
        done = true;
        return Press(menu.Node, tab);
    }

    private bool ActOnDetailPage(GameManager root, ElementPanel page)
    {
        var element = root.elementManager.CurrentElementInCompletePage;
        if (element is not null && element == UpgradeTarget(root)) return Press(page.Node, "Btn_UpElement");
        page.CloseCompletePage();
        return true;
    }

    /// <summary>
    /// The element to raise now, or null: the fire element when a teaching gate asks for it, else
    /// the cheapest upgrade the gold and the stage map allow.
    /// </summary>
    public static ElementInfo? UpgradeTarget(GameManager root)
    {
        var elements = root.elementManager;
        var stages = root.stageManager;
        var fire = elements.PossessElementInfoList.Find(e => e.ID == StageManager.FireElementID);
        if (stages.NextStageToPlay() is { } next && stages.EntryRefusal(next) is not null && fire is not null)
            return elements.CanUpgrade(fire) ? fire : null;
        return elements.PossessElementInfoList.Where(elements.CanUpgrade).MinBy(e => elements.NextLevelInfo(e)!.UpCost);
    }

    /// <summary>The first open stage not yet cleared; when a gate bars it, the last cleared stage, to earn gold.</summary>
    public static StageInfo? StageToPlay(GameManager root)
    {
        var stages = root.stageManager;
        var next = stages.NextStageToPlay();
        if (next is not null && stages.EntryRefusal(next) is null) return next;
        return stages.AllStageInfoList.LastOrDefault(s => s.IsClear) ?? next;
    }
}
