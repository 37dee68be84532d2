/*
 * Exercises the battle screen, MainGamePanel, from its set-up through its counters, bars and wave
 * banner to the result panels and the way out. Battles come from BoardFixture.ForStage, which
 * brings up stage 9 with a fixed seed; the tests then change the managers' data and call
 * UpdatePanel, or advance the clock, and read the controls. Button tests go through Press, which
 * sends a press and a release at the control's place on screen. The fill calculations are static
 * and are tested without a battle.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Ui;

public class BattleScreenTests
{
    /// <summary>A press and release on the middle of a control, through the real pointer path.</summary>
    private static void Press(BoardFixture f, Node control)
    {
        // The zero vector is the rectangle's own origin, turned into screen coordinates; press and
        // release both land there, as a click needs the two on the same control.
        var at = UiGeometry.LocalToScreen(control.GetComponent<RectTransform>()!, Vector2.Zero);
        f.PointerAt(at, true);
        f.PointerAt(at, false);
    }

    [Fact]
    public void The_battle_is_set_up_by_the_screen_in_its_fixed_order()
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var screen = f.BattleScreen;

        // The whole list is compared, so a step that is added, dropped or moved fails here and the
        // expected order has to be changed with it.
        Assert.Equal(["music", "sub-panels", "buttons", "battle root", "managers and board", "development controls", "displays"], screen.SetUpSteps);
        Assert.Same(f.Root.audioManager.BGMusicClipDic[ConstString.BGMainGamePanel], f.Root.audioManager.BackgroundMusic!.Clip);
        Assert.Same(f.Controller, screen.gameController);
        Assert.NotEmpty(f.Board.ElementList);
        Assert.False(screen.GameWinPanel!.Node.ActiveSelf);
        Assert.False(screen.GameOverPanel!.Node.ActiveSelf);
        Assert.False(screen.Tex_ExtraTurn!.ActiveSelf);
        Assert.False(screen.Btn_CancelUse!.Node.ActiveSelf);
        Assert.False(screen.StageProgressPanel!.Tex_UnitAttackTip!.ActiveSelf);
        Assert.Equal("x" + f.Root.stageManager.CurrentStageInfo!.RewardGold, screen.GameWinPanel.Tex_Gold!.Content);
    }

    [Fact]
    public void Without_the_battle_screen_the_battle_scene_starts_no_battle()
    {
        // This fixture opens no battle screen. Stage and map are chosen by hand so that the scene
        // has its data and only the screen is missing.
        using var f = new BoardFixture();
        var stages = f.Root.stageManager;
        stages.CurrentStageInfo = stages.GetStageInfoByID(9);
        stages.CurrentMapInfo = stages.GetMapInfoByID(stages.CurrentStageInfo!.MapID);

        SceneManager.Of(f.World).LoadScene(BattleScene.SceneName);
        f.Advance(0.2);

        // The controller node proves that the scene did load, so the empty element list means no
        // board was filled, not that the load failed.
        Assert.NotNull(f.World.FindNode("GameController"));
        Assert.Empty(f.Root.elementManager.ExistElementList);
    }

    /// <summary>
    /// The count is held between 0 and 999, so 1234 shows 999 and -3 shows 0. Leading zeros are not
    /// shown: 10 lights two images and 9 only one.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9, "9")]
    [InlineData(10, "10")]
    [InlineData(99, "99")]
    [InlineData(100, "100")]
    [InlineData(1234, "999")]
    [InlineData(-3, "0")]
    public void The_turn_counter_shows_its_digits_from_the_number_sheet(int turns, string shown)
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var screen = f.BattleScreen;
        var sheet = f.Root.resourceManager.TurnCountNumList;

        f.Root.playerManager.TurnCount = turns;
        screen.UpdatePanel();

        // The images are listed from hundreds to units and the hidden ones dropped, so what
        // remains lines up with the characters of the expected text. Subtracting '0' turns a
        // character into its place in the sheet, '9' into 9.
        var images = new[] { screen.Img_TurnCountHundredNum!, screen.Img_TurnCountTenNum!, screen.Img_TurnCountDigitsNum! }.Where(i => i.Node.ActiveSelf).ToList();
        Assert.Equal(shown.Select(c => sheet[c - '0']), images.Select(i => i.Sprite));
        Assert.Equal(shown.Length > 1, screen.Img_TurnCountTenNum!.Node.ActiveSelf);
    }

    /// <summary>
    /// The index counts from 0 and the current wave counts as reached: index 0 of 3 gives 1/3 and
    /// index 2 gives 3/3. Index 5 of 3 would give 2 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1f / 3)]
    [InlineData(2, 3, 1f)]
    [InlineData(5, 3, 1f)]
    [InlineData(0, 0, 1f)] // no waves: nothing to fight, and no division by zero
    public void The_wave_bar_fills_with_the_waves_reached(int index, int count, float fill) =>
        Assert.Equal(fill, MainGamePanel.WaveFill(index, count), 4);

    /// <summary>
    /// The fill is HP over maximum, 37 / 50 = 0.74, and HP below zero is held at an empty bar.
    /// </summary>
    [Theory]
    [InlineData(37, 50, 0.74f)]
    [InlineData(0, 50, 0f)]
    [InlineData(-5, 50, 0f)]
    [InlineData(10, 0, 0f)] // a maximum of 0 shows an empty bar instead of dividing by zero
    public void The_HP_bar_fills_with_the_share_of_HP_left(int hp, int max, float fill) =>
        Assert.Equal(fill, MainGamePanel.HPFill(hp, max), 4);

    [Fact]
    public void A_normal_wave_is_announced_with_its_number_and_a_special_one_is_not()
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var screen = f.BattleScreen;
        var waves = f.Root.stageManager.CurrentStageInfo!.WaveInfoList;
        Assert.False(waves[0].IsSpecialWave);
        var banner = screen.Tex_WaveBanner!;
        Assert.False(banner.ActiveSelf);

        f.Advance(3.2); // the opening ends with the first wave
        Assert.True(banner.ActiveSelf);
        Assert.Equal("第1波 / 共" + waves.Count + "波", banner.Find("Text")!.GetComponent<Text>()!.Content);
        f.Advance(2);
        Assert.False(banner.ActiveSelf);

        // The wave is marked special before the index moves to it, because the refresh that
        // follows is what must see the mark and leave the banner down.
        waves[1].IsSpecialWave = true;
        f.Root.stageManager.StageCreateUnitSystem!.WaveIndex = 1;
        screen.UpdatePanel();
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void One_marker_and_one_separator_per_wave_of_the_stage()
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var screen = f.BattleScreen;
        var waves = f.Root.stageManager.CurrentStageInfo!.WaveInfoList.Count;

        // Counts only active children: the grid keeps all its WaveSlots nodes, and those beyond
        // the stage's number of waves are hidden, not removed.
        int Shown(GridLayoutGroup grid) => grid.Node.Children.Count(c => c.ActiveSelf);
        Assert.Equal(waves, Shown(screen.WaveNumHolderGrid!));
        Assert.Equal(waves, Shown(screen.WaveSpaceHolderGrid!));
        Assert.Equal(MainGamePanelTemplate.WaveSlots, screen.WaveNumHolderGrid!.Node.ChildCount);

        // With the list emptied the markers must all go, while the bar turns full, which is the
        // zero-count case of WaveFill.
        f.Root.stageManager.CurrentStageInfo.WaveInfoList.Clear();
        screen.UpdateWaveShow();
        screen.UpdatePanel();
        Assert.Equal(0, Shown(screen.WaveNumHolderGrid));
        Assert.Equal(1f, screen.Img_WaveCount!.FillAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_shows_one_result_once(bool won)
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var screen = f.BattleScreen;
        BattleResultPanel shown = won ? screen.GameWinPanel! : screen.GameOverPanel!;
        BattleResultPanel other = won ? screen.GameOverPanel! : screen.GameWinPanel!;
        void Win() => screen.ShowGameWin();
        void Lose() => screen.ShowGameOver();

        if (won) Win();
        else Lose();
        var content = shown.Node.Find("Emp_Content")!;
        Assert.NotEqual(Vector3.One, content.LocalScale); // the entrance starts small
        f.Advance(1);
        Assert.Equal(Vector3.One, content.LocalScale);
        // Both results are asked for again after the first has played. The first one wins: it
        // stays up without a second entrance, and the other neither opens nor records that it was
        // shown.
        Win();
        Lose();

        Assert.True(shown.Node.ActiveSelf);
        Assert.Equal(Vector3.One, content.LocalScale); // not played again
        Assert.False(other.Node.ActiveSelf);
        Assert.False(other.HasShown);
    }

    [Fact]
    public void Back_to_the_menu_from_a_win_loads_the_menu_once_and_marks_the_stage_cleared()
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var screen = f.BattleScreen;
        var stage = f.Root.stageManager.CurrentStageInfo!;
        var loads = 0;
        // Only loads of the menu scene are counted, so the second press below would raise the
        // count to 2 if the button still acted.
        SceneManager.Of(f.World).SceneLoaded += (name, _) => loads += name == MainMenuScene.SceneName ? 1 : 0;
        screen.ShowGameWin();
        // The entrance starts the panel's content small, so time passes first and the button is at
        // its place when its screen position is taken.
        f.Advance(0.6);
        var back = screen.GameWinPanel!.Node.Descendants().First(n => n.Name == "Btn_BackMainMenu");

        Press(f, back);
        Press(f, back);
        f.Advance(0.5);

        Assert.Equal(1, loads);
        Assert.Equal(MainMenuScene.SceneName, f.World.ActiveSceneName);
        Assert.True(stage.IsClear);
        Assert.True(screen.IsDestroyed);
        Assert.Null(f.Root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName));
    }

    [Fact]
    public void Leaving_the_battle_stops_its_timed_steps_its_waits_and_the_attack_warning()
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var screen = f.BattleScreen;
        var warning = screen.StageProgressPanel!.Tex_UnitAttackTip!;
        screen.StageProgressPanel.ShowUnitAttackTip();
        // The warning hangs on the overlay and not under the screen, so removing the screen's own
        // node would not take it along; the checks below cover that separately.
        Assert.Same(f.Root.uiManger.OverlayUI, warning.Parent);
        var acted = false;
        // The condition stays false throughout, since only the action sets acted and the clock
        // never gets near 1e9. The wait can therefore leave the task list only by being dropped
        // with the screen.
        f.Root.StartMainLineDelayQuest(() => acted || f.Clock.Now > 1e9, () => acted = true);

        f.Root.uiManger.DestroyPanel(ConstString.MainGamePanelName);
        f.Advance(4);

        Assert.Empty(f.Root.TaskManager.taskTimeLst);
        Assert.False(acted);
        Assert.DoesNotContain(warning, f.Root.uiManger.OverlayUI!.Children);
        Assert.False(Tweens.IsTweening(warning));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_instant_win_of_the_wave_counter_needs_the_development_switch_and_pays_once(bool dev)
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        // The options are replaced after the fixture has started its battle, so the screen is
        // destroyed and created anew; its set-up then runs under the switch being tested.
        LaunchOptions.Current = new LaunchOptions { Stage = 9, Seed = 2, Dev = dev };
        f.Root.uiManger.DestroyPanel(ConstString.MainGamePanelName);
        f.Step();
        var screen = (MainGamePanel)f.Root.uiManger.CreateUIPanel(ConstString.MainGamePanelName)!;
        f.Advance(2); // the board has slid in
        // Gold is read before the presses. With the switch on, two presses must add the reward
        // once; with it off, the amount must not change and no win panel may open.
        var gold = f.Root.playerManager.Gold;
        var reward = f.Root.stageManager.CurrentStageInfo!.RewardGold;
        var waves = screen.Node.Descendants().First(n => n.Name == "WaveCountHolder");

        Press(f, waves);
        Press(f, waves);

        Assert.Equal(dev, screen.GameWinPanel!.Node.ActiveSelf);
        Assert.Equal(gold + (dev ? reward : 0), f.Root.playerManager.Gold);
    }
}
