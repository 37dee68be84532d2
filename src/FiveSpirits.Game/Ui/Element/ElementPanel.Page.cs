/*
 * Fills the detail page from one ElementInfo: the skill and reward are looked up by ID, the next
 * level comes from the element manager, and the results go into the controls that InitPanel found.
 * The upgrade button is rebound on every fill, so it acts on the element shown last. Filling does
 * not make the page visible.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Filling the detail page for one element.</summary>
public sealed partial class ElementPanel
{
    public void UpdateElementCompletePage(ElementInfo elementInfo)
    {
        var root = GameManager.Instance!;
        var elements = root.elementManager;
        // The page uses the picture whose name starts with "Icon"; the collection slot loads the
        // same SpritePath without that prefix.
        FlowKit.SetSprite(Img_Icon, ResourceStore.Of(World).LoadSprite(ConstString.SpritesElementPath + "Icon" + elementInfo.SpritePath));
        // Skill and reward may both be null: the name lines then show only their label, since null
        // joins as empty text, and the introductions are blank.
        var skill = root.skillManager.GetSkillInfoByID(elementInfo.CurrentSkillID);
        var reward = root.rewardManager.GetRewardInfoByID(elementInfo.CurrentRewardID);
        Set(Tex_Name, elementInfo.Name);
        Set(Tex_ElementLevel, "等级：" + elementInfo.CurrentLevel);
        Set(Tex_ElementAttack, "攻击力：" + elementInfo.AttackPoint);
        Set(Tex_ElementHP, "血量：" + elementInfo.ElementHP);
        Set(Tex_Feature, "特性:" + elementInfo.EffectIntroduce);
        Set(Tex_SkillName, "技能:" + skill?.Name);
        Set(Tex_SkillIntroduce, skill?.SkillIntroduce ?? "");
        Set(Tex_BlesslName, "天赋：" + reward?.Name);
        Set(Tex_BlessIntroduce, reward?.Introduce ?? "");
        Set(Tex_FeatureLevel, "Lv" + elementInfo.PassiveOneLevel + "解锁");
        Set(Tex_SkillLevel, "Lv" + elementInfo.SkillLevel + "解锁");
        Set(Tex_BlessLevel, "Lv" + elementInfo.PassiveTwoLevel + "解锁");
        // Listeners of the element shown before must go first, or one press would upgrade that
        // element as well. At the top level none is added back, so the button does nothing.
        Btn_UpElement?.OnClick.RemoveAllListeners();
        if (elements.NextLevelInfo(elementInfo) is { } next)
        {
            Set(Tex_UpIntroduce, UpIntroduce(elementInfo, next, skill?.Name, reward?.Name));
            Set(Tex_UpGold, next.UpCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The level is read at the press, not now.
            Btn_UpElement?.OnClick.AddListener(() => elements.OnUpBtnClick(elementInfo, elementInfo.CurrentLevel + 1));
        }
        else
        {
            Set(Tex_UpIntroduce, "已满级！！");
            Set(Tex_UpGold, "0");
        }
        var level = elementInfo.CurrentLevel;
        // Each lock and unlock pair tests the same level from both sides, so one of the two is
        // switched on. With an unlock level of 3, level 2 shows the lock and level 3 already shows
        // the unlocked node.
        FeatureLock?.SetActive(level < elementInfo.PassiveOneLevel);
        FeatureUnlock?.SetActive(level >= elementInfo.PassiveOneLevel);
        SkillLock?.SetActive(level < elementInfo.SkillLevel);
        SkillUnlock?.SetActive(level >= elementInfo.SkillLevel);
        BlessLock?.SetActive(level < elementInfo.PassiveTwoLevel);
        BlessUnlock?.SetActive(level >= elementInfo.PassiveTwoLevel);
    }

    /// <summary>What the next level brings; of the three unlocks only the first that matches is named.</summary>
    public static string UpIntroduce(ElementInfo elementInfo, ElementLevelInfo next, string? skillName, string? rewardName)
    {
        // The gains are differences between the two levels: attack 10 to 13 and HP 20 to 25 read
        // "伤害+3,血量+5". A next level that unlocks nothing keeps just this line.
        var text = "伤害+" + (next.AttackPoint - elementInfo.AttackPoint) + ",血量+" + (next.ElementHP - elementInfo.ElementHP);
        // The passive being unlocked is the next level's: the current text is the one it replaces.
        if (next.Level == elementInfo.PassiveOneLevel)
            text += "\n解锁被动：" + (next.EffectIntroduce.Length > 0 ? next.EffectIntroduce : elementInfo.EffectIntroduce);
        else if (next.Level == elementInfo.SkillLevel) text += "\n解锁技能：" + skillName;
        else if (next.Level == elementInfo.PassiveTwoLevel) text += "\n解锁天赋：" + rewardName;
        return text;
    }

    // "Text_GoldBtn" is a development aid: it gives 1000 gold only when the game runs with development switches.
    private void BindGoldButton()
    {
        // Hidden nodes are searched too, so a button that starts inactive can still be switched
        // on; a layout without the button is left as it is.
        if (UITool.FindChild(Node, "Text_GoldBtn", includeHidden: true) is not { } gold) return;
        gold.SetActive(LaunchOptions.Current.Dev);
        gold.GetComponent<Button>()?.OnClick.AddListener(() => GameManager.Instance?.playerManager.GetGold(1000));
    }

    /// <summary>
    /// A control missing from the layout is skipped, so the rest of the page still fills.
    /// </summary>
    private static void Set(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }
}
