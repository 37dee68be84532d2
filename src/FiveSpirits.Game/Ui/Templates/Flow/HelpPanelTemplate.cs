/*
 * Builds the help overlay as a node tree under a parent, either a settings panel or the battle
 * screen. Build lays down the shade and frame, then has BuildPage make one child per entry of
 * Pages, all stacked in the same place, and finally adds the arrows, counter and close button.
 * Nothing here hides a page or handles a press: the HelpPanel and HelpPages components are
 * attached to the root, and the parts are told apart by node name.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The help: four pages on how a battle works and one of the keys, turned with two arrows, closed with its button.</summary>
public static class HelpPanelTemplate
{
    /// <summary>
    /// One entry per page, in page order. Each icon name is appended to "Icon" to make a sprite
    /// path, so it must match an element sprite, and an empty icon list makes BuildPage choose its
    /// tall text layout. A new entry gets its own page without any change to Build.
    /// </summary>
    private static readonly (string Title, string Body, string[] Icons)[] Pages =
    [
        ("消除", "交换任意两个元素（不必相邻；敌人脚下和被锁住的元素不能交换），让三个或更多相同元素连成一行或一列，它们就会被消除。\n\n一次消除五个或更多，可以获得一个额外回合。", ["Fire", "Fire", "Fire"]),
        ("攻击", "被消除的元素会攻击它上方攻击范围内的敌人。\n\n每种元素都有自己的特性：灼烧、减速、眩晕……\n升级元素可以解锁更多特性。", ["Fire", "Water", "Thunder"]),
        ("敌人", "敌人从棋盘顶端分波出现，一步步向下行进。\n\n敌人走到最底行时会攻击你，生命值归零则失败。\n消灭最后一波的所有敌人即可获胜。", ["Wind", "Earth"]),
        ("卡牌与天赋", "消除元素会为同色卡牌充能，充满后点击卡牌即可释放技能。\n\n元素达到天赋等级后，战斗中会带来被动祝福。\n在主菜单用金币升级元素。", ["Water", "Thunder", "Wind", "Earth", "Fire"]),
        ("键盘", "方向键或 WASD 移动光标，空格或回车选中元素，再选一个即可交换；光标在敌人上按回车查看敌人信息。\n\n数字键 1～5 使用卡牌，按住可查看技能说明；指向技能用光标瞄准，回车释放。\n\nEsc 取消、关闭窗口或打开设置；F1 打开帮助；F 切换战斗速度。\n\n菜单中用 Tab（Shift+Tab 后退）或方向键移动选框，回车或空格按下，左右键调节音量；关卡地图上用上下键逐关选择。\n\nF11 或 Alt+回车 切换全屏。", []),
    ];

    public static Node Build(Node parent)
    {
        var help = UiKit.Fill(parent, "HelpPanel");
        help.AddComponent<HelpPanel>();
        help.AddComponent<HelpPages>();
        UiKit.Shade(help, "Img_Shade", 0.75f);
        UiKit.Frame(help, "Img_Frame", "FrameLight", new Vector2(0, 0), new Vector2(780, 1080), 40);
        var pages = UiKit.Box(help, "Pages", Vector2.Zero, new Vector2(780, 1080));
        for (var i = 0; i < Pages.Length; i++) BuildPage(pages, i);
        UiKit.Button(help, "Btn_Prev", "Teal", "上一页", new Vector2(-230, -440), new Vector2(240, 96), 38);
        UiKit.Button(help, "Btn_Next", "Teal", "下一页", new Vector2(230, -440), new Vector2(240, 96), 38);
        // The total follows the array, so five entries give "1 / 5".
        UiKit.Label(help, "Tex_Page", "1 / " + Pages.Length, 36, new Vector2(0, -440), new Vector2(160, 60), new Color(0.3f, 0.2f, 0.12f)).OutlineColor = Color.Clear;
        UiKit.IconButton(help, "Btn_Close", "Cancel", new Vector2(350, 500), 96);
        return help;
    }

    private static void BuildPage(Node pages, int index)
    {
        var (title, body, icons) = Pages[index];
        // Page names count from one: index 0 becomes "Page1".
        var page = UiKit.Fill(pages, "Page" + (index + 1));
        FlowKit.Title(page, "帮助 · " + title, new Vector2(0, 530), 520);
        for (var k = 0; k < icons.Length; k++)
        {
            // Centres the row on x = 0 with 120 between icons: three give -120, 0 and 120, two
            // give -60 and 60. Dividing by 2f keeps the half step; integer division would push an
            // even row off centre.
            var x = (k - (icons.Length - 1) / 2f) * 120;
            FlowKit.Sprite(page, "Img_Icon" + k, ConstString.SpritesElementPath + "Icon" + icons[k], new Vector2(x, 330), new Vector2(110, 110));
        }
        // Under a row of icons the words start below it; a page without icons (the keys, the longest)
        // takes the whole space between the title and the buttons, its words in the middle of it.
        var text = icons.Length > 0
            ? FlowKit.Paragraph(page, "Tex_Body", body, 40, new Vector2(0, -40), new Vector2(660, 560))
            : FlowKit.Paragraph(page, "Tex_Body", body, 40, new Vector2(0, 45), new Vector2(660, 850));
        if (icons.Length == 0) text.Alignment = TextAnchor.MiddleLeft;
        text.Color = new Color(0.25f, 0.16f, 0.1f);
        text.OutlineColor = Color.Clear;
    }
}
