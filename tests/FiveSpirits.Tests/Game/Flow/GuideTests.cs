/*
 * Plays stage 1 in the real game and checks how its guide overlay shares the screen with the
 * board, the panels and the cards. FirstTurnOfStageOne brings a fresh FlowGame to the first player
 * turn, where guide 1 is up, and the tests go on from there. Two answers are compared throughout:
 * IsRaycastLocationValid, which says whether the overlay claims a point, and EventSystem's
 * RaycastAll, which says what a press there would really hit. Forced guides hold presses outside
 * their areas, tips hold none, and both yield to panels without being closed.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Flow;

public class GuideTests
{
    /// <summary>The first stage's battle up to its first player turn, entered from the menu.</summary>
    internal static GOGuidePanel FirstTurnOfStageOne(FlowGame flow)
    {
        // Must be set before the battle is entered. ToFirstBattleHelp leaves it unset, and there
        // the battle opens with the help on top.
        Prefs.Of(flow.World).SetInt(ConstString.FirstTimePlay, 1);
        var menu = flow.ToMenu();
        flow.Click(flow.Root.stageManager.AllStageUIList[0].Node);
        flow.Click(flow.Control(menu.StagePreparePanel!.Node, "Btn_StartStage"));
        // Waits at most 1200 frames, 20 seconds at 60 a second, for the opening to end. Running
        // out raises nothing here, so a battle that never reaches its turn shows up in the
        // callers' assertions.
        for (var i = 0; i < 60 * 20 && flow.Root.playerManager.TurnCount < 1; i++) flow.Game.Step();
        return flow.Ui.GOGuidePanel!;
    }

    [Fact]
    public void A_forced_guide_lets_presses_through_only_inside_its_areas_and_the_shown_swap_closes_it()
    {
        using var flow = new FlowGame();
        var guide = FirstTurnOfStageOne(flow);
        Assert.Equal(1, guide.ShownGuide);
        Assert.Equal(2, guide.GuideAreaList.Count);
        var (a, b) = guide.GuidedSwap!.Value;
        var board = EliminateManager.Current!;
        var inside = Camera.Main!.WorldToScreen(a.Node.Position);
        // Any ordinary piece outside the shown swap will do, as it lies outside both guide areas.
        var outside = Camera.Main.WorldToScreen(board.ElementList.First(p => p != a && p != b && p.IsNormal).Node.Position);

        // The sense is reversed from what one may expect: false means the overlay leaves the point
        // alone and the press reaches the board, true means the overlay takes it.
        Assert.False(guide.IsRaycastLocationValid(inside));
        Assert.True(guide.IsRaycastLocationValid(outside));
        Assert.DoesNotContain(EventSystem.Current.RaycastAll(inside), h => h.Node.GetComponentInParent<GOGuidePanel>() is not null);
        Assert.Contains(EventSystem.Current.RaycastAll(outside), h => h.Node.GetComponentInParent<GOGuidePanel>() is not null);

        flow.ClickAt(outside);
        Assert.False(board.ClickElementSystem.IsSelectBall); // the overlay took it
        flow.ClickAt(inside);
        // Each click runs two frames, so the first piece is already selected when the second is
        // pressed and the pair becomes the guided swap.
        flow.ClickAt(Camera.Main.WorldToScreen(b.Node.Position));

        Assert.Equal(0, guide.ShownGuide);
        Assert.False(guide.IsShown);
    }

    [Fact]
    public void A_tip_guide_takes_no_press_and_a_cleared_stage_shows_no_guide()
    {
        using var flow = new FlowGame();
        var guide = FirstTurnOfStageOne(flow);

        guide.ShowGuide(2);
        // A tip has no areas, so IsRaycastLocationValid is true at every tested point. The raycast
        // still finds no guide there, so the tip lets presses through by other means than this
        // answer.
        Assert.Empty(guide.GuideAreaList);
        foreach (var point in new[] { new Vector2(450, 800), new Vector2(100, 300), new Vector2(800, 1400) })
            Assert.True(guide.IsRaycastLocationValid(point) && !EventSystem.Current.RaycastAll(point).Any(h => h.Node.GetComponentInParent<GOGuidePanel>() is not null));

        // Closed first, so that the 0 checked at the end means the start of a turn opened no guide
        // for a cleared stage.
        guide.CloseGuide();
        flow.Root.stageManager.GetStageInfoByID(1)!.IsClear = true;
        var board = EliminateManager.Current!;
        board.ChoseEliminateStart();
        Assert.Equal(0, guide.ShownGuide);
    }

    [Fact]
    public void A_forced_guide_with_nothing_to_point_at_becomes_a_tip()
    {
        using var flow = new FlowGame();
        var guide = FirstTurnOfStageOne(flow);

        // With every unit at 0 HP, guide 5 finds no target. It must still show its words but give
        // up its hold on presses, or the player would have nowhere to click.
        foreach (var unit in flow.Root.unitManager.UnitList) unit.CurrentHP = 0; // the last unit has just fallen
        guide.ShowGuide(5);

        Assert.Equal(5, guide.ShownGuide);
        Assert.False(guide.IsShowingForcedGuide);
        Assert.True(guide.IsRaycastLocationValid(new Vector2(450, 300)));
    }

    [Fact]
    public void A_guide_steps_aside_while_the_battle_settings_are_open()
    {
        using var flow = new FlowGame();
        var guide = FirstTurnOfStageOne(flow);
        var battle = flow.Panel<MainGamePanel>(ConstString.MainGamePanelName)!;
        var close = flow.ScreenPoint(flow.Control(battle.Node, "Btn_Setting"));
        // Taken before the settings open, this shows that the guide does hold the spot, so the
        // later absence is due to yielding.
        Assert.Contains(EventSystem.Current.RaycastAll(close), h => h.Node.GetComponentInParent<GOGuidePanel>() is not null);

        // Opened by a direct call because the overlay covers the button that a player would press.
        battle.settingPanel!.ShowPanel();
        flow.Game.Step();
        var settingsClose = flow.ScreenPoint(flow.Control(battle.settingPanel.Node, "Btn_Close"));
        // Checked after a frame has run with the panel open, as the state is checked again a frame
        // after it closes.
        Assert.True(guide.IsYielding);
        Assert.DoesNotContain(EventSystem.Current.RaycastAll(settingsClose), h => h.Node.GetComponentInParent<GOGuidePanel>() is not null);
        flow.ClickAt(settingsClose);
        flow.Game.Step();

        Assert.False(battle.settingPanel.IsShown);
        Assert.False(guide.IsYielding);
        // Yielding is separate from closing: the guide number stays 1 throughout, which is how the
        // guide can come back.
        Assert.Equal(1, guide.ShownGuide);
    }

    [Fact]
    public void A_tip_guide_steps_aside_for_the_result_of_the_battle()
    {
        using var flow = new FlowGame();
        var guide = FirstTurnOfStageOne(flow);
        var battle = flow.Panel<MainGamePanel>(ConstString.MainGamePanelName)!;
        guide.ShowGuide(8); // the tip of a new wave, shown as the last unit falls
        flow.Game.Step();
        // A plain tip on the battle does not yield by itself, so the change below comes from the
        // result panel.
        Assert.False(guide.IsYielding);

        battle.GameWinPanel!.ShowPanel();
        flow.Game.Step();

        Assert.True(guide.IsYielding);
        var back = flow.ScreenPoint(flow.Control(battle.GameWinPanel.Node, "Btn_BackMainMenu"));
        // The guide must be out of the raycast too, or the way back to the menu could not be
        // pressed.
        Assert.DoesNotContain(EventSystem.Current.RaycastAll(back), h => h.Node.GetComponentInParent<GOGuidePanel>() is not null);
    }

    [Fact]
    public void A_tip_guide_steps_aside_while_a_unit_s_details_are_open_and_comes_back_after()
    {
        using var flow = new FlowGame();
        var guide = FirstTurnOfStageOne(flow);
        var battle = flow.Panel<MainGamePanel>(ConstString.MainGamePanelName)!;
        guide.ShowGuide(2); // words only: a press on a unit goes through
        flow.Game.Step();
        var unit = flow.Root.unitManager.UnitList[0];

        flow.ClickAt(Camera.Main!.WorldToScreen(unit.Node.Position));
        flow.Game.Step();
        // The press went through the tip to the unit, which is now the one whose details are open.
        Assert.Same(unit, flow.Root.unitManager.CurrentUnit);
        Assert.True(guide.IsYielding); // its words lie where the details open
        Assert.Equal(2, guide.ShownGuide);

        flow.ClickAt(new Vector2(450, 1262)); // on the stage's name, beside the box: the details close
        flow.Game.Step();
        Assert.False(battle.UnitStatusPanel!.IsShown);
        Assert.False(guide.IsYielding);
        Assert.Equal(2, guide.ShownGuide);
    }

    [Fact]
    public void A_tip_guide_steps_aside_while_a_skill_is_aimed()
    {
        using var flow = new FlowGame();
        var guide = FirstTurnOfStageOne(flow);
        var battle = flow.Panel<MainGamePanel>(ConstString.MainGamePanelName)!;
        guide.ShowGuide(2);
        var cards = flow.Root.elementManager;
        // Order matters: the levels come first so that a card with an aimed skill can be found,
        // and only then is its element given 99 MP, so that a click can start the aiming.
        cards.ApplyRunLevels(30);
        var card = cards.MainGameCardSlotList.First(c => c.SkillInfo is { IsDirectivity: true });
        cards.CardGetMP(card.BoardElementID, 99);
        flow.Game.Step();
        // A full card alone is no reason to yield; only the aiming that follows is.
        Assert.False(guide.IsYielding);

        flow.Click(card.Node); // the tip takes no press: the card gets it
        flow.Game.Step();
        var skills = flow.Root.skillManager.UseSkillSystem!;
        Assert.True(skills.IsUseSkillStatus);
        Assert.True(guide.IsYielding); // its words lie over the cancel button and the prompt

        flow.Click(battle.Btn_CancelUse!.Node);
        flow.Game.Step();
        Assert.False(skills.IsUseSkillStatus);
        // Cancelling ends the aim and brings the tip back with its number unchanged.
        Assert.False(guide.IsYielding);
        Assert.Equal(2, guide.ShownGuide);
    }

    [Fact]
    public void A_forced_guides_words_sit_clear_of_the_battle_buttons_and_of_what_they_point_at()
    {
        using var flow = new FlowGame();
        var guide = FirstTurnOfStageOne(flow);
        var battle = flow.Panel<MainGamePanel>(ConstString.MainGamePanelName)!;
        // Looked up in two steps so that the search for Tips stays inside Guide01. FindChild
        // returns the last match, which could otherwise belong to another guide.
        var tips = flow.Control(flow.Control(guide.Node, "Guide01"), "Tips");
        var tipsHalf = tips.GetComponent<RectTransform>()!.SizeDelta.Y / 2;
        var tipsY = flow.ScreenPoint(tips).Y;
        foreach (var name in new[] { "Btn_Setting", "Btn_Help2" })
        {
            var button = flow.Control(battle.Node, name);
            var half = button.GetComponent<RectTransform>()!.SizeDelta.Y / 2;
            // Two boxes are apart vertically when their centres are further apart than the sum of
            // their half heights: halves of 60 and 40 need more than 100.
            Assert.True(Math.Abs(tipsY - flow.ScreenPoint(button).Y) > tipsHalf + half, name + " is half hidden by the guide's words");
        }
        var (a, _) = guide.GuidedSwap!.Value;
        var piece = Camera.Main!.WorldToScreen(a.Node.Position);
        // The piece counts as a point, its centre, so only the half height of the words has to be
        // cleared.
        Assert.True(Math.Abs(tipsY - piece.Y) > tipsHalf, "the words cover the shown piece");
    }
}
