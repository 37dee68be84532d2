/*
 * Fills and opens a detail box for one element, hidden until Show is called. Show resolves the
 * element's current skill and reward by id, switches the box on, writes its picture and texts, and
 * only then sets the locks from the element's level.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The element, its feature, card skill and blessing, shown while a card is held down.</summary>
public sealed class SkillIntroducePanel : BasePanel
{
    /// <summary>
    /// Prefixes of the node pairs, such as SkillLock and SkillUnlock; ShowLock builds its names the
    /// same way.
    /// </summary>
    private static readonly string[] Parts = ["Feature", "Skill", "Bless"];

    protected override void Awake() => Node.SetActive(false);

    public override void InitPanel() => Node.SetActive(false);

    public void Show(ElementInfo element)
    {
        var root = GameManager.Instance;
        var skill = root?.skillManager.GetSkillInfoByID(element.CurrentSkillID);
        var reward = root?.rewardManager.GetRewardInfoByID(element.CurrentRewardID);
        // Children are looked up while everything is shown: the look-up sees active objects only.
        Node.SetActive(true);
        // An earlier call may have left some of these off through ShowLock.
        foreach (var part in Parts) Node.Find(part + "Unlock")?.SetActive(true);
        if (UITool.FindChild<Image>(Node, "Img_Icon") is { } icon) icon.Sprite = BoardPictures.Load(ConstString.SpritesElementPath + "Icon" + element.SpritePath);
        SetText("Tex_Name", element.Name);
        SetText("Tex_ElementLevel", "等级：" + element.CurrentLevel);
        SetText("Tex_ElementAttack", "攻击力：" + element.AttackPoint);
        SetText("Tex_ElementHP", "血量：" + element.ElementHP);
        SetText("Tex_Feature", "特性:" + element.EffectIntroduce);
        // With no skill found, null joins as empty text and only the label remains.
        SetText("Tex_SkillName", "技能:" + skill?.Name);
        SetText("Tex_SkillIntroduce", skill?.SkillIntroduce ?? "");
        SetText("Tex_BlesslName", "天赋：" + reward?.Name);
        SetText("Tex_BlessIntroduce", reward?.Introduce ?? "");
        // Locks come last, as they can hide nodes again. Reaching the level unlocks: with
        // SkillLevel 3, level 2 is locked and level 3 open.
        ShowLock("Feature", element.CurrentLevel < element.PassiveOneLevel);
        ShowLock("Skill", element.CurrentLevel < element.SkillLevel);
        ShowLock("Bless", element.CurrentLevel < element.PassiveTwoLevel);
    }

    private void ShowLock(string part, bool locked)
    {
        Node.Find(part + "Lock")?.SetActive(locked);
        Node.Find(part + "Unlock")?.SetActive(!locked);
    }

    private void SetText(string name, string content)
    {
        if (UITool.FindChild<Text>(Node, name) is { } text) text.Content = content;
    }
}
