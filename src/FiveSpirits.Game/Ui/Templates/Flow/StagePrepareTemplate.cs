/*
 * Builds the stage preparation dialog as a child filling the main menu, which calls Build last so
 * that the dialog lies over the pages and tabs. The StagePreparePanel and StagePrepareElements
 * components share the panel's node, above the labels, badges and buttons made here. No stage data
 * is read while building.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The stage preparation dialog: stage name, waves, gold reward, the five elements going in, start and close.</summary>
public static class StagePrepareTemplate
{
    public static void Build(Node menu)
    {
        var panel = UiKit.Fill(menu, "StagePreparePanel");
        panel.AddComponent<StagePreparePanel>();
        panel.AddComponent<StagePrepareElements>();
        UiKit.Shade(panel, "Img_Shade", 0.6f);
        // The frame's top edge is at y = 430, so the title at 420 and the close button at 390 sit
        // across its upper rim.
        UiKit.Frame(panel, "Img_Frame", "Frame", new Vector2(0, 0), new Vector2(760, 860), 40);
        FlowKit.Title(panel, "出战准备", new Vector2(0, 420));
        UiKit.Label(panel, "Tex_Name", "关卡1:", 50, new Vector2(0, 270), new Vector2(680, 80), UiKit.GoldText);
        FlowKit.Sprite(panel, "Img_Wave", ConstString.SpritesUIPath + "Icon/Wave", new Vector2(-220, 160), new Vector2(64, 64));
        // Left alignment keeps the text starting beside its icon however long it grows; the gold
        // label does the same.
        UiKit.Label(panel, "Tex_StageWave", "波次：0", 42, new Vector2(-90, 160), new Vector2(220, 60)).Alignment = TextAnchor.MiddleLeft;
        FlowKit.Sprite(panel, "Img_Gold", ConstString.SpritesUIPath + "Icon/Gold", new Vector2(130, 160), new Vector2(64, 64));
        UiKit.Label(panel, "Tex_RewardGold", "x0", 42, new Vector2(240, 160), new Vector2(160, 60), UiKit.GoldText).Alignment = TextAnchor.MiddleLeft;
        UiKit.Label(panel, "Tex_Team", "出战精灵", 38, new Vector2(0, 60), new Vector2(400, 60));
        var row = UiKit.Box(panel, "Emp_Elements", new Vector2(0, -60), new Vector2(680, 160));
        for (var i = 0; i < 5; i++)
        {
            // Five badges 132 apart run from x = -264 to 264; at 120 wide they leave gaps of 12
            // and fit the 680-wide row. Their children share the same names, so a search must
            // start from the badge.
            var badge = UiKit.Box(row, "Badge" + i, new Vector2(-264 + i * 132, 0), new Vector2(120, 150));
            FlowKit.Sprite(badge, "Img_Icon", "", new Vector2(0, 18), new Vector2(110, 110));
            UiKit.Label(badge, "Tex_Level", "Lv 1", 30, new Vector2(0, -58), new Vector2(120, 40));
        }
        UiKit.Button(panel, "Btn_StartStage", "Gold", "开始战斗", new Vector2(0, -290), new Vector2(440, 120), 50);
        UiKit.IconButton(panel, "Btn_Close", "Cancel", new Vector2(340, 390), 96);
    }
}
