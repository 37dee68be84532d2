using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The collection side: the player's HP from the owned elements, and upgrades for gold capped by the stage map.</summary>
public partial class ElementManager
{
    public const string NotEnoughGoldTip = "金币不够!";

    /// <summary>Sum of the owned elements' HP: the player's maximum and starting HP in the next battle.</summary>
    public int TotalHP;

    /// <summary>The element whose detail page is open.</summary>
    public ElementInfo? CurrentElementInCompletePage;

    /// <summary>
    /// The upgrade button: <paramref name="level"/> is the level to reach (current + 1 at the press).
    /// Equal gold is enough; an element never rises above the highest unlocked stage's number.
    /// </summary>
    public void OnUpBtnClick(ElementInfo elementInfo, int level)
    {
        var root = GameManager.Instance!;
        var levelInfo = GetElementLevelInfoByLevel(elementInfo, level);
        if (levelInfo is null)
        {
            // The page offers no upgrade past the last level; a stale press lands here.
            Log.Warning("元素" + elementInfo.ID + "没有等级" + level);
            RedrawElementPage();
            return;
        }
        if (root.playerManager.Gold < levelInfo.UpCost)
        {
            PlayerTips.Show(NotEnoughGoldTip);
            RedrawElementPage();
            return;
        }
        var cap = root.stageManager.GetCurrentMaxStageLevel();
        if (elementInfo.CurrentLevel >= cap)
        {
            PlayerTips.Show(LevelCapTip(cap));
            RedrawElementPage();
            return;
        }
        PlayUpgradeSound();
        // The page's element is the pressed one; applying to the argument keeps a press without a page sound.
        elementInfo.SetByLevelInfo(levelInfo);
        root.playerManager.GetGold(-levelInfo.UpCost);
        RedrawElementPage();
        UpdateElementPanelSlot();
        // Bought is kept: a player who closes the game from the menu must not lose the upgrade.
        root.SaveManager.SaveByJson();
    }

    /// <summary>"请先解锁第" + the next stage + "关！".</summary>
    public static string LevelCapTip(int cap) => "请先解锁第" + (cap + 1) + "关！";

    /// <summary>The level entry the next upgrade would apply, or null when the element is fully upgraded.</summary>
    public ElementLevelInfo? NextLevelInfo(ElementInfo elementInfo) =>
        elementInfo.CurrentLevel < elementInfo.elementLevelInfoList.Count
            ? GetElementLevelInfoByLevel(elementInfo, elementInfo.CurrentLevel + 1)
            : null;

    /// <summary>Whether an upgrade of <paramref name="elementInfo"/> would go through now (the bot asks this).</summary>
    public bool CanUpgrade(ElementInfo elementInfo)
    {
        var root = GameManager.Instance!;
        return NextLevelInfo(elementInfo) is { } next && root.playerManager.Gold >= next.UpCost
            && elementInfo.CurrentLevel < root.stageManager.GetCurrentMaxStageLevel();
    }

    /// <summary>Recomputes <see cref="TotalHP"/> from the owned elements and redraws the collection slots.</summary>
    public void UpdateElementPanelSlot()
    {
        TotalHP = 0;
        foreach (var element in PossessElementInfoList) TotalHP += element.ElementHP;
        RedrawElementSlots();
    }

    partial void PlayUpgradeSound();

    partial void RedrawElementPage();

    partial void RedrawElementSlots();
}
