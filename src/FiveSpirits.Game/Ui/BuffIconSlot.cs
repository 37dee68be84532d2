/*
 * Shows one unit status as an icon with a turn counter and explains it in a tip panel held by the
 * UI manager. SetIcon fills the slot and stores the status; the pointer handlers later turn that
 * stored status into text through Tooltip, so hovering shows nothing until SetIcon has run.
 * Entering and pressing both go through ShowTooltip, while leaving hides the tip panel.
 */
using System.Globalization;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>One status of a unit in its panel: its picture and turns left, and a tooltip while the pointer is over it.</summary>
public sealed class BuffIconSlot : Slot
{
    public UnitStatusSystem.Status? Status;
    public Image? BuffIcon;
    public Text? Timer;

    public void SetIcon(UnitStatusSystem.Status status)
    {
        // The slot keeps its own Status built from the three values, so the tooltip matches the
        // drawn icon until SetIcon is called again.
        Status = new UnitStatusSystem.Status(status.skillEffectType, status.Timer, status.Value);
        BuffIcon ??= Node.Find("Img_Icon")?.GetComponent<Image>();
        Timer ??= Node.Find("Timer")?.GetComponent<Text>();
        if (BuffIcon is not null) BuffIcon.Sprite = ResourceStore.Of(World).LoadSprite(ConstString.SpritesBuffIconPath + status.skillEffectType);
        if (Timer is not null)
        {
            Timer.Content = status.Timer.ToString(CultureInfo.InvariantCulture);
            // A shield's counter is hidden. Setting the flag both ways brings the counter back
            // when the slot is refilled with another type.
            Timer.Node.SetActive(status.skillEffectType != UnitSkillType.Shield);
        }
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        ShowTooltip();
    }

    // A touch has no hover: the press shows the tooltip too (a second follower is not started).
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ShowTooltip();
    }

    private void ShowTooltip()
    {
        // A type without a text gives an empty string, which the length check keeps from opening
        // an empty tip.
        if (Status is { } status && Tooltip(status) is { Length: > 0 } text) GameManager.Instance?.uiManger.TipPanel?.ShowFollowMouse(text);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        GameManager.Instance?.uiManger.TipPanel?.HidePanel();
        base.OnPointerExit(eventData);
    }

    /// <summary>What the status does, with its value and turns filled in.</summary>
    public static string Tooltip(UnitStatusSystem.Status status)
    {
        // Slow is the one text that uses both numbers: value 2 and timer 3 give "行动间隔增加2，持续3次行动".
        var v = status.Value.ToString(CultureInfo.InvariantCulture);
        var t = status.Timer.ToString(CultureInfo.InvariantCulture);
        return status.skillEffectType switch
        {
            UnitSkillType.Poison => "中毒：\n每回合减少" + v + "点血量",
            UnitSkillType.Burn => "燃烧：\n每回合减少" + v + "点血量",
            UnitSkillType.Stun => "击晕：\n行动不能",
            UnitSkillType.Fear => "恐惧：\n左右上随机移动",
            UnitSkillType.Sleep => "睡眠：\n陷入沉睡，受到伤害醒来",
            UnitSkillType.Slow => "减速：\n行动间隔增加" + v + "，持续" + t + "次行动",
            UnitSkillType.AllGuard => "完全守护：\n替所有单位承受伤害",
            UnitSkillType.Protect => "掩护：\n所有的aoe由这个单位承受",
            UnitSkillType.Defense1 => "防御：\n减少" + v + "点伤害",
            UnitSkillType.Excited => "亢奋：\n每次受到伤害，下移一格",
            UnitSkillType.MPEveryTurnUp => "鼓舞：\n每回合增加怒气" + v,
            UnitSkillType.Resistance1 => "抗性1：\n免疫击晕、沉睡、恐惧、死亡标签",
            UnitSkillType.Resistance2 => "抗性2：\n免疫所有不良状态",
            UnitSkillType.Shield => "护盾：\n抵挡一次伤害",
            _ => "",
        };
    }
}
