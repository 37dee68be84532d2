using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The battle screen over the board: the top bar (HP, waves, turns, settings and help), the notices
/// above the board, the card row below it, the holders of the unit displays and the sub-panels.
/// Canvas units, centre origin; the board fills the middle from y = -500 to y = 100.
/// </summary>
public sealed partial class MainGamePanelTemplate : IGameTemplate
{
    /// <summary>Wave markers the bar can hold; stages with fewer hide the rest.</summary>
    public const int WaveSlots = 8;

    public string Path => ConstString.UIPanelPath + ConstString.MainGamePanelName;

    public void Build(Node root)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<MainGamePanel>();
        var follow = UiKit.Fill(root, "UnitFollowUIHolder");
        UiKit.Fill(follow, "DamageNumHolder");
        BuildTopBar(root);
        BuildGoldAndStage(root);
        // The aiming overlay lies under the cards, so they stay bright while a skill is aimed.
        SkillScreenLayout.BuildMask(root);
        BuildBottom(root);
        UiKit.Box(root, "PlayerBuffHolder", new Vector2(-120, 548), new Vector2(240, 64));
        Notice(root, "Tex_ExtraTurn", "RibbonGold", "额外回合！", 46, MainGamePanel.ExtraTurnY);
        Notice(root, "Tex_WaveBanner", "RibbonTeal", "", 42, MainGamePanel.WaveBannerY).Wrap = false;
        UiKit.Button(root, "Btn_CancelUse", "Red", "取消施放", new Vector2(0, CancelUseY), new Vector2(260, 96), 40);
        SkillScreenLayout.BuildIntroduce(root);
        BuildStageProgress(root);
        BuildUnitStatus(root);
        SettingPanelTemplate.Build(root, SettingPanelTemplate.Kind.Dialog);
        HelpPanelTemplate.Build(root);
        BuildResult<GameWinPanel>(root, "GameWinPanel", won: true);
        BuildResult<GameOverPanel>(root, "GameOverPanel", won: false);
    }

    /// <summary>The cancel button of an aimed skill, above the aiming prompt.</summary>
    public const float CancelUseY = 305;

    private static void BuildTopBar(Node root)
    {
        var top = UiKit.Box(root, "Emp_TopPage", new Vector2(0, 690), new Vector2(900, 220));
        UiKit.Frame(top, "Img_TopBar", "Frame", new Vector2(0, 6), new Vector2(884, 200), 40, raycast: true);

        UiKit.Picture(top, "Img_Heart", "Icon/Heart", new Vector2(-385, 46), new Vector2(64, 64));
        UiKit.Picture(top, "Img_HPBack", "HPBack", new Vector2(-90, 46), new Vector2(520, 46));
        UiKit.Bar(top, "Img_HP", "HPFill", new Vector2(-90, 46), new Vector2(520, 46));
        UiKit.Label(top, "Tex_HP", "0/0", 34, new Vector2(-90, 48), new Vector2(500, 46));

        // The whole wave row is one control, the development switch's instant win.
        var waves = UiKit.Box(top, "WaveCountHolder", new Vector2(-90, -26), new Vector2(600, 64));
        var hit = waves.AddComponent<Image>();
        hit.Color = Color.Clear;
        waves.AddComponent<Button>().Transition = SelectableTransition.None;
        UiKit.Picture(top, "Img_Flag", "Icon/Flag", new Vector2(-385, -26), new Vector2(56, 56));
        UiKit.Picture(waves, "Img_WaveBack", "WaveBack", Vector2.Zero, new Vector2(520, 30));
        UiKit.Bar(waves, "Img_WaveCount", "WaveFill", Vector2.Zero, new Vector2(520, 30));
        var spaces = UiKit.Box(waves, "WaveSpaceHolder", Vector2.Zero, new Vector2(520, 30)).AddComponent<GridLayoutGroup>();
        spaces.CellSize = new Vector2(0, 30);
        // Shifted by the pennant's width less its pole, so each pole stands at the end of its wave's stretch.
        var marks = UiKit.Box(waves, "WaveNumHolder", new Vector2(30, 8), new Vector2(520, 48)).AddComponent<GridLayoutGroup>();
        marks.CellSize = new Vector2(40, 48);
        for (var i = 0; i < WaveSlots; i++)
        {
            var tick = UiKit.Box(spaces.Node, "WaveSpace" + i, Vector2.Zero, new Vector2(0, 30));
            UiKit.Picture(tick, "Img_Tick", "WaveTick", Vector2.Zero, new Vector2(6, 30));
            UiKit.Picture(UiKit.Box(marks.Node, "WaveNum" + i, Vector2.Zero, new Vector2(40, 48)), "WaveMarker");
        }

        var turns = UiKit.Box(top, "TurnCountHolder", new Vector2(340, 6), new Vector2(176, 176));
        UiKit.Picture(turns, "TurnBadge", raycast: true);
        turns.AddComponent<Button>().Transition = SelectableTransition.None;
        UiKit.Label(turns, "Tex_TurnTitle", "回合", 28, new Vector2(0, 38), new Vector2(120, 40), UiKit.GoldText);
        foreach (var name in new[] { "Img_TurnCountHundredNum", "Img_TurnCountTenNum", "Img_TurnCountDigitsNum" })
            UiKit.Box(turns, name, new Vector2(0, -10), new Vector2(48, 68)).AddComponent<Image>().PreserveAspect = true;

        UiKit.IconButton(root, "Btn_Setting", "Settings", new Vector2(395, 548), 84);
        UiKit.IconButton(root, "Btn_Help2", "Help", new Vector2(300, 548), 84);
    }

    // The player's gold under the bar (the development switch's gold button) and the stage's name above the board.
    private static void BuildGoldAndStage(Node root)
    {
        UiKit.Picture(root, "Img_Gold", "Icon/Coin", new Vector2(-398, 548), new Vector2(56, 56));
        var gold = UiKit.Label(root, "Text_GoldBtn", "0", 36, new Vector2(-290, 548), new Vector2(160, 56), UiKit.GoldText);
        gold.Alignment = TextAnchor.MiddleLeft;
        gold.RaycastTarget = true;
        gold.Node.AddComponent<Button>().Transition = SelectableTransition.None;
        var stage = UiKit.Label(root, "Tex_StageName", "", 44, new Vector2(0, 462), new Vector2(700, 64), UiKit.Cream);
        stage.Wrap = false;
    }

    private static void BuildBottom(Node root)
    {
        var bottom = UiKit.Fill(root, "Emp_BottomPage");
        SkillScreenLayout.BuildCards(UiKit.Box(bottom, "CardSlotHolder", new Vector2(0, -668), new Vector2(890, 236)));
        UiKit.Box(bottom, "SkillSlotHolder", new Vector2(0, -668), new Vector2(890, 236));
        UiKit.Box(bottom, "ElementSlotHolder", new Vector2(0, -668), new Vector2(890, 236));
    }

    private static void BuildStageProgress(Node root)
    {
        var panel = UiKit.Fill(root, "StageProgressPanel");
        panel.AddComponent<StageProgressPanel>();
        Notice(panel, "Tex_UnitAttackTip", "Ribbon", "敌人即将进攻！", 42, 345);
    }

    /// <summary>A ribbon notice above the board with its text child "Text".</summary>
    private static Text Notice(Node parent, string name, string ribbon, string text, float fontSize, float y)
    {
        var notice = UiKit.Box(parent, name, new Vector2(0, y), new Vector2(460, 104));
        UiKit.Picture(notice, ribbon);
        return UiKit.Label(notice, "Text", text, fontSize, new Vector2(0, 12), new Vector2(380, 70), UiKit.Cream);
    }
}
