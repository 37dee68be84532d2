using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The element page: "ElementPanel" with the collection grid "ElementContent" and the detail
/// page "ElementCompletePage" (values, the three unlocks, the upgrade button with its price).
/// </summary>
public static class ElementPageTemplate
{
    private static readonly Color Ink = new(0.25f, 0.16f, 0.1f);

    public static void Build(Node page)
    {
        var panel = UiKit.Fill(page, "ElementPanel");
        panel.AddComponent<ElementPanel>();
        FlowKit.Backdrop(panel, "Img_PageBG", ConstString.SpritesUIPath + "Background/MainMenu");
        FlowKit.Title(panel, "精灵", new Vector2(0, 640));
        var content = UiKit.Box(panel, "ElementContent", new Vector2(0, 60), new Vector2(800, 900));
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(380, 250);
        grid.Spacing = new Vector2(36, 30);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        UiKit.Label(panel, "Tex_Hint", "点击精灵查看详情，用金币升级", 34, new Vector2(0, -465), new Vector2(800, 60));
        // The development button stays wholly behind the detail page's frame (its foot is at -580) when that opens.
        UiKit.Button(panel, "Text_GoldBtn", "Gold", "金币+1000", new Vector2(280, -532), new Vector2(240, 80), 30);
        BuildCompletePage(panel);
    }

    private static void BuildCompletePage(Node panel)
    {
        var page = UiKit.Fill(panel, "ElementCompletePage");
        UiKit.Shade(page, "Img_Shade", 0.55f);
        UiKit.Frame(page, "ElementCompletePageBG", "FrameLight", new Vector2(0, 20), new Vector2(800, 1200), 40);
        FlowKit.Sprite(page, "Img_Icon", "", new Vector2(-230, 440), new Vector2(190, 190));
        Line(page, "Tex_Name", 56, new Vector2(90, 490), 420).Color = new Color(0.55f, 0.2f, 0.05f);
        Line(page, "Tex_ElementLevel", 38, new Vector2(90, 420), 420);
        Line(page, "Tex_ElementAttack", 38, new Vector2(90, 365), 420);
        Line(page, "Tex_ElementHP", 38, new Vector2(90, 310), 420);
        Section(page, "Feature", "Tex_Feature", null, "Tex_FeatureLevel", 190);
        Section(page, "Skill", "Tex_SkillName", "Tex_SkillIntroduce", "Tex_SkillLevel", 10);
        Section(page, "Bless", "Tex_BlesslName", "Tex_BlessIntroduce", "Tex_BlessLevel", -170);
        // Up to three lines (the gains, then what the level unlocks), kept clear of the button.
        Line(page, "Tex_UpIntroduce", 34, new Vector2(-130, -380), 440, 160);
        var button = UiKit.Button(page, "Btn_UpElement", "Gold", "", new Vector2(230, -380), new Vector2(240, 110), 40);
        FlowKit.Sprite(button.Node, "Img_Coin", ConstString.SpritesUIPath + "Icon/Gold", new Vector2(-62, 4), new Vector2(54, 54));
        UiKit.Label(button.Node, "Tex_UpGold", "0", 40, new Vector2(26, 4), new Vector2(130, 60));
        UiKit.Label(page, "Tex_UpTitle", "升级", 32, new Vector2(230, -300), new Vector2(200, 50), new Color(0.55f, 0.2f, 0.05f)).OutlineColor = Color.Clear;
        UiKit.IconButton(page, "Btn_Close", "Cancel", new Vector2(360, 580), 96);
    }

    // One unlock: shown open (its text) or closed (a padlock with the level that opens it), each in a
    // framed box of the same size, so an open one reads as the card a closed one turns into.
    private static void Section(Node page, string kind, string nameText, string? introText, string levelText, float y)
    {
        var open = UiKit.Box(page, kind + "Unlock", new Vector2(0, y), new Vector2(700, 160));
        UiKit.Frame(open, "Img_UnlockBG", "FrameLight", Vector2.Zero, new Vector2(680, 140), 30, raycast: false);
        // Alone (the passive) the name may take two lines; above its description it keeps to one.
        var title = introText is null
            ? Line(open, nameText, 36, Vector2.Zero, 620, 110)
            : Line(open, nameText, 36, new Vector2(0, 38), 620);
        title.Color = new Color(0.55f, 0.2f, 0.05f);
        if (introText is not null)
        {
            var intro = FlowKit.Paragraph(open, introText, "", 30, new Vector2(0, -22), new Vector2(620, 80));
            intro.Color = Ink;
            intro.OutlineColor = Color.Clear; // dark ink on the light page: an outline smudges it
        }
        var closed = UiKit.Box(page, kind + "Lock", new Vector2(0, y), new Vector2(700, 160));
        UiKit.Frame(closed, "Img_LockBG", "Frame", Vector2.Zero, new Vector2(680, 140), 30, raycast: false);
        FlowKit.Sprite(closed, "Img_Lock", ConstString.SpritesUIPath + "Card/SkillLock", new Vector2(-260, 0), new Vector2(64, 78));
        UiKit.Label(closed, "Tex_Locked", kind switch { "Feature" => "被动特性", "Skill" => "卡牌技能", _ => "天赋祝福" }, 36, new Vector2(-40, 20), new Vector2(300, 50));
        UiKit.Label(closed, levelText, "", 34, new Vector2(-40, -30), new Vector2(300, 50), UiKit.GoldText);
    }

    private static Text Line(Node parent, string name, float size, Vector2 pos, float width, float? height = null)
    {
        var text = UiKit.Label(parent, name, "", size, pos, new Vector2(width, height ?? size * 1.5f), Ink);
        text.Alignment = TextAnchor.MiddleLeft;
        text.OutlineColor = Color.Clear;
        return text;
    }
}
