using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The settings panel that the start screen, the menu's third page and the battle screen each
/// hold: the two audio rows, the seven buttons stacked so that the shown ones sit together, and
/// the help panel. As a dialog it has a shade and a close button; as a page it fills its page.
/// </summary>
public static partial class SettingPanelTemplate
{
    public enum Kind
    {
        Dialog,
        Page,
    }

    private static readonly (string Name, string Style, string Label)[] ButtonRows =
    [
        ("Btn_Continue", "Teal", "继续游戏"), ("Btn_Save", "Teal", "保存进度"), ("Btn_Help", "Teal", "游戏帮助"),
        ("Btn_BackMenu", "Gold", "返回菜单"), ("Btn_BackHome", "Gold", "返回主页"), ("Btn_ResetData", "Red", "重置存档"),
        ("Btn_Exit", "Red", "退出游戏"),
    ];

    /// <summary>Height of the frame above the buttons (title and the two audio rows) and per shown button.</summary>
    public const float HeadHeight = 400 + PlayRowsHeight;
    public const float ButtonRowHeight = 118;

    public static Node Build(Node parent, Kind kind)
    {
        var panel = UiKit.Fill(parent, "SettingPanel");
        panel.AddComponent<SettingPanel>();
        if (kind == Kind.Dialog) UiKit.Shade(panel, "Img_Shade", 0.6f);
        else FlowKit.Backdrop(panel, "Img_PageBG", ConstString.SpritesUIPath + "Background/MainMenu");
        // Laid out from the frame's top; the panel fits the frame's height to the buttons it shows.
        var top = kind == Kind.Dialog ? 520f : 560f;
        var height = HeadHeight + ButtonRows.Length * ButtonRowHeight;
        UiKit.Frame(panel, "Img_Frame", "Frame", new Vector2(0, top - height / 2), new Vector2(760, height), 40);
        FlowKit.Title(panel, "设置", new Vector2(0, top - 10));
        AudioRow(panel, "音乐", "Tog_BGMusic", "Sli_BGMusic", new Vector2(0, top - 160));
        AudioRow(panel, "音效", "Tog_EffectMusic", "Sli_EffectMusic", new Vector2(0, top - 280));
        PlayRows(panel, top - 400);
        var stack = UiKit.Box(panel, "Emp_Buttons", Vector2.Zero, new Vector2(440, ButtonRows.Length * ButtonRowHeight));
        var rect = stack.GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, top - HeadHeight + 20);
        var grid = stack.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(420, 100);
        grid.Spacing = new Vector2(0, ButtonRowHeight - 100);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        foreach (var (name, style, label) in ButtonRows) UiKit.Button(stack, name, style, label, Vector2.Zero, new Vector2(420, 100), 42);
        if (kind == Kind.Dialog) UiKit.IconButton(panel, "Btn_Close", "Cancel", new Vector2(340, top - 40), 96);
        else PageFooter(panel);
        HelpPanelTemplate.Build(panel);
        return panel;
    }

    // The menu's settings page shows only a few buttons: the game's emblem fills the page below them.
    private static void PageFooter(Node panel)
    {
        FlowKit.Sprite(panel, "Img_Emblem", ConstString.SpritesUIPath + "Loading/Emblem", new Vector2(0, -445), new Vector2(200, 200));
        UiKit.Label(panel, "Tex_GameName", "五行之灵", 44, new Vector2(0, -575), new Vector2(400, 60), UiKit.GoldText);
    }

    private static void AudioRow(Node panel, string label, string toggle, string slider, Vector2 pos)
    {
        UiKit.Label(panel, "Tex_" + toggle[4..], label, 42, pos + new Vector2(-270, 0), new Vector2(140, 60));
        FlowKit.Switch(panel, toggle, pos + new Vector2(-120, 0));
        FlowKit.VolumeSlider(panel, slider, pos + new Vector2(150, 0), 300);
    }
}
