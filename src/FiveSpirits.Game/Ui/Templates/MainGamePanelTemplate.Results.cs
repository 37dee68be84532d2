/*
 * Builds the win and defeat panels of the battle screen. BuildResult makes the parts both share,
 * and its won flag chooses the ribbon, title, button style and the body, from BuildReward or
 * BuildDefeat. All positions below the panel are relative to "Emp_Content", which is raised 60
 * above the centre.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class MainGamePanelTemplate
{
    /// <summary>
    /// T only decides which component the panel carries, while won decides its looks; nothing ties
    /// the two together, so the caller must pass a matching pair.
    /// </summary>
    private static void BuildResult<T>(Node root, string name, bool won) where T : BattleResultPanel, new()
    {
        var panel = UiKit.Fill(root, name);
        panel.AddComponent<T>();
        UiKit.Shade(panel, "Img_Shade", 0.7f);
        var content = UiKit.Box(panel, "Emp_Content", new Vector2(0, 60), new Vector2(700, 640));
        // Added before the box so that the rays lie behind it; at 900 wide they show past its 640.
        if (won) UiKit.Picture(content, "Img_Rays", "Rays", new Vector2(0, 120), new Vector2(900, 900));
        UiKit.Frame(content, "Img_Box", "Frame", new Vector2(0, -20), new Vector2(640, 520), 48);
        UiKit.Picture(content, "Img_Title", won ? "RibbonGold" : "RibbonGrey", new Vector2(0, 236), new Vector2(560, 126));
        UiKit.Label(content, "Tex_Title", won ? "胜利" : "失败", 64, new Vector2(0, 250), new Vector2(400, 90), UiKit.Cream);
        // Either body has to end above y = -146, the top of the button below: the coin ends at
        // -110 and the defeat message at -115.
        if (won) BuildReward(content);
        else BuildDefeat(content);
        UiKit.Button(content, "Btn_BackMainMenu", won ? "Gold" : "Teal", "返回主菜单", new Vector2(0, -200), new Vector2(340, 108), 42);
    }

    private static void BuildReward(Node content)
    {
        // The middle star is larger and 20 higher than its neighbours, which makes the row an
        // arch.
        UiKit.Picture(content, "Img_Star0", "Star", new Vector2(-130, 110), new Vector2(96, 96));
        UiKit.Picture(content, "Img_Star1", "Star", new Vector2(0, 130), new Vector2(120, 120));
        UiKit.Picture(content, "Img_Star2", "Star", new Vector2(130, 110), new Vector2(96, 96));
        UiKit.Label(content, "Tex_RewardTitle", "通关奖励", 38, new Vector2(0, 16), new Vector2(400, 56), UiKit.GoldText);
        UiKit.Picture(content, "Img_Gold", "Icon/Coin", new Vector2(-50, -64), new Vector2(92, 92));
        var gold = UiKit.Label(content, "Tex_Gold", "x0", 60, new Vector2(86, -62), new Vector2(200, 80), UiKit.GoldText);
        gold.Alignment = TextAnchor.MiddleLeft;
    }

    private static void BuildDefeat(Node content)
    {
        UiKit.Picture(content, "Img_Broken", "BrokenHeart", new Vector2(0, 96), new Vector2(140, 130));
        UiKit.Label(content, "Tex_Message", "防线被突破了……\n强化元素后再来挑战吧！", 38, new Vector2(0, -50), new Vector2(560, 130));
    }
}
