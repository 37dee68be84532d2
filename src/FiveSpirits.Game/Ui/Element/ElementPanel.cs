/*
 * Binds the element page's controls by node name and handles opening state, closing and cleanup;
 * the values are written by UpdateElementCompletePage. InitPanel has to run before that, because a
 * control not yet found is silently skipped. The detail page closes through its own button or a
 * press outside its background, and hiding the whole panel also empties the element manager's slot
 * list.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The element page of the menu: the collection list and the detail page with the element's
/// values, what unlocks at which level, and the upgrade for gold.
/// </summary>
public sealed partial class ElementPanel : BasePanel, IPointerDownHandler
{
    /// <summary>
    /// OnPointerDown compares hit nodes with this name, so the background node in the layout must
    /// carry it exactly.
    /// </summary>
    public const string PageBackgroundName = "ElementCompletePageBG";

    public Node? ElementContent;
    public Node? ElementCompletePage;
    public Image? Img_Icon;
    public Text? Tex_Name;
    public Text? Tex_ElementLevel;
    public Text? Tex_ElementAttack;
    public Text? Tex_ElementHP;
    public Node? FeatureUnlock;
    public Text? Tex_Feature;
    public Node? FeatureLock;
    public Text? Tex_FeatureLevel;
    public Node? SkillUnlock;
    public Text? Tex_SkillName;
    public Text? Tex_SkillIntroduce;
    public Node? SkillLock;
    public Text? Tex_SkillLevel;
    public Node? BlessUnlock;
    public Text? Tex_BlesslName;
    public Text? Tex_BlessIntroduce;
    public Node? BlessLock;
    public Text? Tex_BlessLevel;
    public Text? Tex_UpIntroduce;
    public Text? Tex_UpGold;
    public Button? Btn_UpElement;

    /// <summary>
    /// Meant to run once per panel: a second run would add the close and gold listeners again, and
    /// one press would then give gold twice. The base version is not called, so a "Btn_Close"
    /// directly under the panel is not bound to HidePanel here.
    /// </summary>
    public override void InitPanel()
    {
        ElementContent = Find("ElementContent");
        ElementCompletePage = Find("ElementCompletePage");
        Img_Icon = UITool.FindControl<Image>(Node, "Img_Icon");
        Tex_Name = UITool.FindControl<Text>(Node, "Tex_Name");
        Tex_ElementLevel = UITool.FindControl<Text>(Node, "Tex_ElementLevel");
        Tex_ElementAttack = UITool.FindControl<Text>(Node, "Tex_ElementAttack");
        Tex_ElementHP = UITool.FindControl<Text>(Node, "Tex_ElementHP");
        FeatureUnlock = Find("FeatureUnlock");
        Tex_Feature = UITool.FindControl<Text>(Node, "Tex_Feature");
        FeatureLock = Find("FeatureLock");
        Tex_FeatureLevel = UITool.FindControl<Text>(Node, "Tex_FeatureLevel");
        SkillUnlock = Find("SkillUnlock");
        Tex_SkillName = UITool.FindControl<Text>(Node, "Tex_SkillName");
        Tex_SkillIntroduce = UITool.FindControl<Text>(Node, "Tex_SkillIntroduce");
        SkillLock = Find("SkillLock");
        Tex_SkillLevel = UITool.FindControl<Text>(Node, "Tex_SkillLevel");
        BlessUnlock = Find("BlessUnlock");
        Tex_BlesslName = UITool.FindControl<Text>(Node, "Tex_BlesslName");
        Tex_BlessIntroduce = UITool.FindControl<Text>(Node, "Tex_BlessIntroduce");
        BlessLock = Find("BlessLock");
        Tex_BlessLevel = UITool.FindControl<Text>(Node, "Tex_BlessLevel");
        Tex_UpIntroduce = UITool.FindControl<Text>(Node, "Tex_UpIntroduce");
        Tex_UpGold = UITool.FindControl<Text>(Node, "Tex_UpGold");
        Btn_UpElement = UITool.FindControl<Button>(Node, "Btn_UpElement");
        ElementCompletePage?.Find("Btn_Close")?.GetComponent<Button>()?.OnClick.AddListener(CloseCompletePage);
        BindGoldButton();
        // The page starts closed whatever state the layout gives it.
        ElementCompletePage?.SetActive(false);
    }

    /// <summary>
    /// The slot list is cleared together with the content, so that nobody reaches slots of a hidden
    /// panel through the manager. The detail page's own active flag is not changed here: if it was
    /// open, it is still open when the panel is shown again.
    /// </summary>
    public override void HidePanel()
    {
        if (ElementContent is not null) GameManager.Instance?.DeleteSonObject(ElementContent);
        GameManager.Instance?.elementManager.ElementPanelSlotList.Clear();
        base.HidePanel();
    }

    public void CloseCompletePage() => ElementCompletePage?.SetActive(false);

    /// <summary>A press on the page closes the open detail page, unless it lands on the page's own background.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (ElementCompletePage is not { ActiveSelf: true }) return;
        var hits = eventData.UiHits;
        // With no hits there is no telling where the press landed, so the page stays open.
        if (hits.Count == 0) return;
        // One background hit anywhere in the list is enough, since a press on a button or text
        // inside the page also hits the background behind it.
        foreach (var hit in hits)
            if (hit.Node.Name == PageBackgroundName) return;
        CloseCompletePage();
    }

    /// <summary>
    /// Hidden nodes count as well, because the lock and unlock nodes and the detail page may be
    /// inactive when they are looked up.
    /// </summary>
    private Node? Find(string name) => UITool.FindChild(Node, name, includeHidden: true);
}
