/*
 * Builds the main menu from back to front, since later siblings lie over earlier ones: pages, gold
 * plate, tab bar, then the preparation dialog. BuildPages puts three pages side by side on one
 * wide strip behind a masked viewport and leaves their contents to the page templates. BuildTabs
 * makes one highlight, button and label for each page, in the same left-to-right order as the
 * pages.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The main menu: a row of three screen-wide pages inside "Scroll View" (elements, stage map,
/// settings), the gold plate at the top, the tab bar "Img_BG" at the bottom and the stage
/// preparation dialog above them all.
/// </summary>
public sealed class MainMenuPanelTemplate : IGameTemplate
{
    /// <summary>
    /// In canvas units. The strip, its cells and the stage map take their width from here, but the
    /// tab bar's 900 and its tab positions are literals and do not follow a change.
    /// </summary>
    public const float PageWidth = 900;
    public const float PageHeight = 1600;

    public string Path => ConstString.UIPanelPath + ConstString.MainMenuPanelName;

    public void Build(Node root)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<MainMenuPanel>();
        BuildPages(root);
        var gold = FlowKit.Sprite(root, "Img_Gold", FlowKit.MenuArt + "GoldPlate", new Vector2(-260, 735), new Vector2(300, 80));
        var text = UiKit.Label(gold.Node, "Tex_Gold", "0", 40, new Vector2(30, 4), new Vector2(200, 60), UiKit.GoldText);
        text.Alignment = TextAnchor.MiddleLeft;
        BuildTabs(root);
        StagePrepareTemplate.Build(root);
    }

    private static void BuildPages(Node root)
    {
        var view = UiKit.Fill(root, "Scroll View");
        view.AddComponent<ScrollRect>().Enabled = false; // the pages move by swipes and tabs, not by free scrolling
        view.AddComponent<SliderScrollView>();
        var viewport = UiKit.Fill(view, "Viewport");
        // The mask takes its shape from the Image on the same node; the graphic itself is not
        // shown and does not catch presses.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        viewport.AddComponent<Image>().RaycastTarget = false;
        var content = viewport.World.CreateNode("Content", viewport);
        var rect = content.AddComponent<RectTransform>();
        // Anchor and pivot both sit at the left edge, half way up, so position zero shows the
        // first page, and in a viewport 900 wide x = -900 shows the second.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(PageWidth * 3, PageHeight);
        rect.AnchoredPosition = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(PageWidth, PageHeight);
        // A single row places the cells in the order the children are added, so the order of the
        // three Build calls below decides which page is left, middle and right.
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        ElementPageTemplate.Build(UiKit.Fill(content, "ElementPage"));
        StagePageTemplate.Build(UiKit.Fill(content, "GatePage"));
        SettingPanelTemplate.Build(UiKit.Fill(content, "SettingPage"), SettingPanelTemplate.Kind.Page);
    }

    private static void BuildTabs(Node root)
    {
        var bar = FlowKit.Sprite(root, "Img_BG", FlowKit.MenuArt + "TabBar", new Vector2(0, -710), new Vector2(900, 180), raycast: true);
        bar.Node.AddComponent<UIIconMove>();
        // Each name is built into node names and a sprite path: "Gate" gives "GateSelect",
        // "Btn_Gate", "Tex_Gate" and the picture "TabGate". The x values are the centres of the
        // thirds of the 900-wide bar.
        var tabs = new[] { ("Element", "精灵", -300f), ("Gate", "关卡", 0f), ("Setting", "设置", 300f) };
        // The highlights get a loop of their own so that they come before the icons and labels and
        // lie under them.
        foreach (var (name, _, x) in tabs)
            FlowKit.Sprite(bar.Node, name + "Select", FlowKit.MenuArt + "TabSelect", new Vector2(x, 0), new Vector2(260, 180));
        foreach (var (name, label, x) in tabs)
        {
            var icon = FlowKit.Sprite(bar.Node, "Btn_" + name, FlowKit.MenuArt + "Tab" + name, new Vector2(x, 18), new Vector2(116, 116), raycast: true);
            var button = icon.Node.AddComponent<Button>();
            button.TargetGraphic = icon;
            UiKit.Label(bar.Node, "Tex_" + name, label, 34, new Vector2(x, -60), new Vector2(200, 50));
        }
    }
}
