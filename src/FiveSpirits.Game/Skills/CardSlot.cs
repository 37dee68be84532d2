using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// A card of the battle screen: follows one board id, fills with the MP of its element's skill,
/// shows a pulsing ready face when full and a lock while the element is below its skill level.
/// Pointer presses go to the battle's skill use.
/// </summary>
public sealed class CardSlot : Slot
{
    public const float PulseScale = 1.2f;

    /// <summary>Set by the screen's layout, one card per board id 1 to 5.</summary>
    public int BoardElementID;

    public ElementInfo? ElementInfo;
    public SkillInfo? SkillInfo;

    public Node? CanUseSkillHolder;
    public Image? Img_CanUseSkillBG;
    public Image? Img_CanUseSkillIcon;
    public Node? CantUseSkillHolder;
    public Image? Img_CantUseSkillBG;
    public Image? Img_CantUseSkillIcon;
    public Node? MPSliderHolder;
    public Image? Img_ElementSlider;
    public Text? Tex_MP;
    public Image? Img_TypeIcon;
    public Node? SkillLock;

    public bool IsSkillLocked => ElementInfo is { } e && e.CurrentLevel < e.SkillLevel;

    /// <summary>The gauge's fill; a skill that costs nothing is always full.</summary>
    public float Fill => SkillInfo is not { } s ? 0f : s.CostMP <= 0 ? 1f : (float)s.CurrentMP / s.CostMP;

    public bool IsPulsing { get; private set; }

    /// <summary>The battle's result is up: the card keeps its face but no longer pulses, as nothing under the result moves.</summary>
    public bool IsCalm { get; private set; }

    public void Calm()
    {
        IsCalm = true;
        StopPulse();
    }

    public void SetSlot(ElementInfo elementInfo)
    {
        CanUseSkillHolder = Node.Find("CanUseSkillHolder");
        CantUseSkillHolder = Node.Find("CantUseSkillHolder");
        SkillLock = Node.Find("SkillLock");
        MPSliderHolder = Node.Find("MPSliderHolder");
        Img_CanUseSkillBG = UITool.FindChild<Image>(Node, "Img_CanUseSkillBG");
        Img_CanUseSkillIcon = UITool.FindChild<Image>(Node, "Img_CanUseSkillIcon");
        Img_CantUseSkillBG = UITool.FindChild<Image>(Node, "Img_CantUseSkillBG");
        Img_CantUseSkillIcon = UITool.FindChild<Image>(Node, "Img_CantUseSkillIcon");
        Img_TypeIcon = UITool.FindChild<Image>(Node, "Img_TypeIcon");
        Img_ElementSlider = UITool.FindChild<Image>(Node, "Img_ElementSlider");
        Tex_MP = UITool.FindChild<Text>(Node, "Tex_MP");

        ElementInfo = elementInfo;
        SkillInfo = GameManager.Instance?.skillManager.GetSkillInfoByID(elementInfo.CurrentSkillID);
        if (SkillInfo is null) Log.Error("元素" + elementInfo.ID + "的技能" + elementInfo.CurrentSkillID + "不存在");
        var id = elementInfo.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LoadSprite(Img_CanUseSkillBG, ConstString.SpritesCanUseSkillBGPath + id);
        LoadSprite(Img_CanUseSkillIcon, ConstString.SpritesCanUseSkillIconPath + id);
        LoadSprite(Img_CantUseSkillBG, ConstString.SpritesCantUseSkillBGPath + id);
        LoadSprite(Img_CantUseSkillIcon, ConstString.SpritesCantUseSkillIconPath + id);
        LoadSprite(Img_TypeIcon, ConstString.SpritesTypeIconPath + id);
        LoadSprite(Img_ElementSlider, ConstString.SpritesElementSliderPath + id);

        if (IsSkillLocked)
        {
            MPSliderHolder?.SetActive(false);
            Tex_MP?.Node.SetActive(false);
        }
        else
        {
            SkillLock?.SetActive(false);
        }
        if (SkillInfo is not null) SkillInfo.CurrentMP = 0;
        UpdateSlot();
    }

    public void UpdateSlot()
    {
        if (SkillInfo is not { } skill || IsSkillLocked)
        {
            ShowReady(false);
            return;
        }
        var fill = Fill;
        if (Img_ElementSlider is not null) Img_ElementSlider.FillAmount = fill;
        if (Tex_MP is not null) Tex_MP.Content = "法力：" + skill.CurrentMP + "/" + skill.CostMP;
        ShowReady(fill >= 1f);
    }

    private void ShowReady(bool ready)
    {
        CanUseSkillHolder?.SetActive(ready);
        CantUseSkillHolder?.SetActive(!ready);
        if (Img_CanUseSkillIcon?.Node is not { } icon) return;
        if (ready)
        {
            // One endless pulse per full card: a redraw while full must not stack another.
            if (IsPulsing || IsCalm) return;
            IsPulsing = true;
            icon.DOScale(PulseScale, 1f).SetLoops(-1, LoopType.Yoyo);
            return;
        }
        StopPulse();
    }

    private void StopPulse()
    {
        IsPulsing = false;
        if (Img_CanUseSkillIcon?.Node is not { } icon) return;
        icon.DOKill();
        icon.LocalScale = Vector3.One;
    }

    private static void LoadSprite(Image? image, string path)
    {
        if (image is null) return;
        image.Sprite = BoardPictures.Load(path);
    }

    private static UseSkillSystem? Skills => GameManager.Instance?.skillManager.UseSkillSystem;

    public override void OnPointerDown(PointerEventData eventData) => Skills?.ClickCard(this);

    public override void OnPointerExit(PointerEventData eventData) => Skills?.MouseExitSlot();

    public override void OnPointerUp(PointerEventData eventData) => Skills?.MouseUp(eventData.Position);
}
