/*
 * Covers the tip panel, as a short common tip and as a tooltip that follows the pointer, and the
 * confirmation panel with its two actions. The tests drive the panels of a BoardFixture by moving
 * the pointer and the clock, then read position, text and visibility. Following and hiding rest on
 * scheduled invocations, so several tests check that none is left over once the tip is hidden.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Ui;

public class TipPanelTests
{
    /// <summary>
    /// The shift brings an overhanging edge back to the screen's edge, with x measured from the
    /// middle. At 500 and width 300 the right edge is at 650, the limit is 1080 / 2 = 540, so the
    /// shift is -110. At scale 2 the limit is 270: a left edge at -650 needs 380.
    /// </summary>
    [Theory]
    [InlineData(500, 300, 1080, 1, -110)] // past the right edge: moved left until it meets it
    [InlineData(390, 300, 1080, 1, 0)] // touching the right edge
    [InlineData(-100, 300, 1080, 1, 0)] // inside on the left
    [InlineData(-500, 300, 1080, 1, 110)] // past the left edge: moved right until it meets it
    [InlineData(-500, 300, 1080, 2, 380)] // a canvas at scale 2 has half the room
    [InlineData(0, 1200, 1080, 1, -60)] // wider than the screen: its left edge stays on screen only from the centre
    public void The_tooltip_is_kept_between_the_left_and_right_screen_edges(float x, float w, float s, float u, float shift)
    {
        Assert.Equal(shift, TipPanel.BorderShift(x, w, s, u), 3);
    }

    [Theory]
    [InlineData(0.95f, 1)]
    [InlineData(0.05f, -1)]
    public void A_tooltip_following_the_pointer_to_either_edge_stays_on_screen(float across, int side)
    {
        using var f = new BoardFixture();
        var tip = f.Root.uiManger.TipPanel!;
        f.World.Input.SetPointer(new Vector2(f.World.Screen.Width * across, 800), false);

        tip.ShowFollowMouse("中毒：\n每回合减少3点血量");
        f.Step();

        // Multiplying x by the side folds both edges into one check: the tooltip's centre plus
        // half its width must land exactly on half the screen's width.
        var half = tip.Rect.Size.X / 2;
        var x = tip.Node.LocalPosition.X;
        Assert.Equal(f.World.Screen.Width / 2, side * x + half, 2);
        Assert.Equal(200, tip.Node.LocalPosition.Y, 2); // the screen's middle row plus 200 above the pointer, never corrected
    }

    [Fact]
    public void A_second_common_tip_gets_its_own_half_second()
    {
        using var f = new BoardFixture();
        var tip = f.Root.uiManger.TipPanel!;

        // The first tip would end at 0.5 seconds. The second starts at 0.3, so it must still show
        // at 0.6 and be gone at 0.9; a hide left over from the first would close it too early.
        tip.ShowCommonTips("金币不够!");
        f.Advance(0.3);
        tip.ShowCommonTips("请先通关前置关卡！");
        Assert.Equal("请先通关前置关卡！", tip.contentText!.Content);
        Assert.Equal(tip.contentText.Content, tip.toolTipText!.Content);
        f.Advance(0.3);
        Assert.True(tip.Node.ActiveSelf);
        f.Advance(0.3);
        Assert.False(tip.Node.ActiveSelf);
    }

    [Fact]
    public void A_message_for_the_player_rises_as_a_common_tip()
    {
        using var f = new BoardFixture();
        var tip = f.Root.uiManger.TipPanel!;

        PlayerTips.Show("金币不够!");

        Assert.True(tip.Node.ActiveSelf);
        Assert.Equal("金币不够!", tip.contentText!.Content);
        f.Advance(0.6);
        Assert.False(tip.Node.ActiveSelf);
    }

    [Fact]
    public void Following_twice_keeps_one_follower_and_hiding_stops_it()
    {
        using var f = new BoardFixture();
        var tip = f.Root.uiManger.TipPanel!;

        tip.ShowFollowMouse("护盾：\n抵挡一次伤害");
        tip.ShowFollowMouse("击晕：\n行动不能");
        Assert.True(tip.IsInvoking(nameof(TipPanel.FollowMouse)));
        tip.HidePanel();

        Assert.False(tip.IsInvoking());
        // The pointer moves only after the tip was hidden, so a follower that was still running
        // would show as a changed position.
        f.World.Input.SetPointer(new Vector2(100, 100), false);
        var at = tip.Node.LocalPosition;
        f.Advance(0.1);
        Assert.Equal(at, tip.Node.LocalPosition);
    }

    [Fact]
    public void A_timed_tooltip_follows_and_then_hides_by_itself()
    {
        using var f = new BoardFixture();
        var tip = f.Root.uiManger.TipPanel!;

        tip.ShowFollowMouseInTime("请选择单位!", 2);
        f.World.Input.SetPointer(new Vector2(450, 300), false);
        f.Advance(1);
        Assert.True(tip.Node.ActiveSelf);
        // Pointer row 300 is 500 below the middle row at 800, and the tooltip sits 200 above the
        // pointer, which gives -300.
        Assert.Equal(-500 + 200, tip.Node.LocalPosition.Y, 2);
        f.Advance(1.1);
        Assert.False(tip.Node.ActiveSelf);
        Assert.False(tip.IsInvoking());
    }

    [Fact]
    public void The_confirmation_runs_its_action_before_it_hides_and_without_one_only_closes()
    {
        using var f = new BoardFixture();
        var panel = f.Root.uiManger.CertainPanel!;
        var seen = new List<bool>();
        // Records whether the panel is visible at the moment the action runs; true means that
        // hiding comes afterwards.
        panel.CertainBtnAction = () => seen.Add(panel.Node.ActiveSelf);
        panel.ShowPanel();

        panel.CertainBtnOnClick();
        Assert.Equal([true], seen);
        Assert.False(panel.Node.ActiveSelf);

        panel.CertainBtnAction = null;
        panel.CancelBtnAction = null;
        panel.ShowPanel();
        panel.CancelBtnOnClick();
        panel.ShowPanel();
        panel.CertainBtnOnClick();
        Assert.False(panel.Node.ActiveSelf);
        // Still one entry: after the actions were set to null, neither button may run the earlier
        // one again.
        Assert.Single(seen);
    }
}
