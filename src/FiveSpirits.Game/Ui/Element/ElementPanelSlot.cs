using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>One owned element in the collection: its card picture, name, level, and attack and HP in digit sprites.</summary>
public sealed class ElementPanelSlot : Slot, IFocusable
{
    public ElementInfo? ElementInfo;
    public Image? BG;
    public Image? Img_AttackTensNum;
    public Image? Img_AttackDigitsNum;
    public Image? Img_HPTensNum;
    public Image? Img_HPDigitsNum;
    public Text? Tex_Name;
    public Text? Tex_Level;

    public bool IsFirstFocus => false;

    public void SetSlot(ElementInfo elementInfo)
    {
        BG = UITool.FindControl<Image>(Node, "BG");
        Tex_Name = UITool.FindControl<Text>(Node, "Tex_Name");
        Img_AttackTensNum = UITool.FindControl<Image>(Node, "Img_AttackTensNum");
        Img_AttackDigitsNum = UITool.FindControl<Image>(Node, "Img_AttackDigitsNum");
        Img_HPTensNum = UITool.FindControl<Image>(Node, "Img_HPTensNum");
        Img_HPDigitsNum = UITool.FindControl<Image>(Node, "Img_HPDigitsNum");
        Tex_Level = UITool.FindControl<Text>(Node, "Tex_Level");
        ElementInfo = elementInfo;
        UpdateSlot();
    }

    public void UpdateSlot()
    {
        if (ElementInfo is not { } element) return;
        FlowKit.SetSprite(BG, ResourceStore.Of(World).LoadSprite(ConstString.SpritesElementPath + element.SpritePath));
        if (Tex_Name is not null) Tex_Name.Content = element.Name;
        if (Tex_Level is not null) Tex_Level.Content = element.CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var digits = GameManager.Instance!.resourceManager.AttackHPNumList;
        StageUI.ShowNumber(element.AttackPoint, Img_AttackTensNum, Img_AttackDigitsNum, digits);
        StageUI.ShowNumber(element.ElementHP, Img_HPTensNum, Img_HPDigitsNum, digits);
    }

    /// <summary>
    /// A click opens the detail page. A click rather than a press, so a swipe that starts on a slot
    /// turns the page without opening it.
    /// </summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        if (ElementInfo is not null) GameManager.Instance?.elementManager.SelectElementToCompletePage(ElementInfo);
    }
}
