/*
 * Checks what a unit shows on the battle screen: the bars that follow it, and the details panel
 * that opens when it is selected. Put places a unit with 40 HP on the board, and selection goes
 * either through unitManager.ClickUnit or through a real press at the unit's projected position.
 * World positions pass through the main camera and controls through UiGeometry, so both can be
 * compared in screen coordinates. A Step usually comes between a change and the check, since the
 * displays catch up with the frame.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Ui;

public class UnitDisplayTests
{
    /// <summary>
    /// Looks the live panel up on each call and assumes there is one, so use it only with a fixture
    /// that has started a battle.
    /// </summary>
    private static MainGamePanel Screen(BoardFixture f) => f.Root.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)!;

    private static Vector2 ScreenPoint(Node control) => UiGeometry.LocalToScreen(control.GetComponent<RectTransform>()!, Vector2.Zero);

    /// <summary>
    /// Every unit placed here has 40 HP, which the expected bar fill and HP text rely on. Skill 0
    /// leaves the unit without an active skill and so without a rage bar.
    /// </summary>
    private static Unit Put(BoardFixture f, int x, int y, int activeSkill = 0)
    {
        var row = BoardFixture.Row(hp: 40);
        row.ActiveSkillID = activeSkill;
        return f.PutUnit(row, x, y);
    }

    [Fact]
    public void The_bars_show_HP_rage_and_countdown_and_follow_the_unit()
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var skill = f.Root.unitSkillManager.AllUnitSkillInfoList[0].ID;
        var unit = Put(f, 2, 5, skill);
        var bars = unit.UnitSimpleInfoUI!;
        Assert.Same(Screen(f).UnitFollowUIHolder, bars.Node.Parent);

        // 10 of 40 HP gives the 0.25 expected below, and 50 rage fills half of its bar.
        unit.CurrentHP = 10;
        unit.ActTimer = 3;
        unit.GetMP(50);
        f.Step();

        Assert.Equal(0.25f, bars.Sli_UnitHP!.Value, 3);
        Assert.Equal(0.5f, bars.Sli_UnitMP!.Value, 3);
        Assert.Equal("3", bars.Tex_Timer!.Content);
        var under = Camera.Main!.WorldToScreen(unit.Node.Position);
        Assert.Equal(under.X, ScreenPoint(bars.Node).X, 1);
        Assert.InRange(under.Y - ScreenPoint(bars.Node).Y, 20, 40); // at the footprint's lower edge

        // The unit is moved directly, and one step must be enough for the bars to reach its new
        // column on screen.
        unit.Node.Position += new Vector3(0.75f, 0, 0);
        f.Step();
        Assert.Equal(Camera.Main.WorldToScreen(unit.Node.Position).X, ScreenPoint(bars.Node).X, 1);
    }

    [Fact]
    public void A_unit_without_an_active_skill_has_no_rage_bar()
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var bars = Put(f, 2, 5).UnitSimpleInfoUI!;
        Assert.False(bars.Sli_UnitMP!.Node.ActiveSelf);
        Assert.True(bars.Sli_UnitHP!.Node.ActiveSelf);
    }

    [Fact]
    public void Selecting_a_unit_dims_it_and_fills_the_panel_with_one_icon_per_status()
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var panel = Screen(f).UnitStatusPanel!;
        var first = Put(f, 2, 5);
        var second = Put(f, 5, 5);
        // The tooltip text and the timer checked below show what the numbers do: 3 is the HP lost
        // each turn and 2 is the count on the icon.
        first.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Poison, 3, 2));
        second.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Poison, 3, 2));
        second.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Shield, 1, 1));

        f.Root.unitManager.ClickUnit(first);
        f.Step();
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal(0.3f, first.Renderer!.Color.A, 3);
        Assert.Equal(1, panel.BuffIconContent!.ChildCount);
        Assert.Equal("生命:40/40", panel.UnitHP!.Content);
        Assert.Equal(-MainGamePanelTemplate.UnitStatusPos.X, panel.UnitStatus!.LocalPosition.X, 2); // column 2: the other side

        // Choosing another unit must undo the first choice: the first sprite is opaque again, and
        // the icons are replaced, giving two and not three.
        f.Root.unitManager.ClickUnit(second);
        f.Step();
        Assert.Equal(1f, first.Renderer.Color.A, 3);
        Assert.Equal(0.3f, second.Renderer!.Color.A, 3);
        Assert.Same(second, f.Root.unitManager.CurrentUnit);
        var icons = panel.BuffIconContent.Children.Select(n => n.GetComponent<BuffIconSlot>()!).ToList();
        // The icons appear in the order in which the unit received its statuses.
        Assert.Equal([UnitSkillType.Poison, UnitSkillType.Shield], icons.Select(i => i.Status!.skillEffectType));
        Assert.Equal(MainGamePanelTemplate.UnitStatusPos.X, panel.UnitStatus.LocalPosition.X, 2); // column 5: the designed side
        Assert.True(icons[0].Timer!.Node.ActiveSelf);
        Assert.Equal("2", icons[0].Timer!.Content);
        Assert.False(icons[1].Timer!.Node.ActiveSelf);
        Assert.Equal("中毒：\n每回合减少3点血量", BuffIconSlot.Tooltip(icons[0].Status!));
    }

    [Fact]
    public void The_tooltip_follows_the_pointer_over_an_icon_and_a_press_outside_the_box_closes_the_panel()
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var panel = Screen(f).UnitStatusPanel!;
        var tip = f.Root.uiManger.TipPanel!;
        var unit = Put(f, 5, 5);
        unit.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Stun, 0, 1));
        f.Root.unitManager.ClickUnit(unit);
        f.Step();
        var icon = panel.BuffIconContent!.GetChild(0);
        f.Step(); // the icon row lays itself out

        f.PointerAt(ScreenPoint(icon), false);
        Assert.True(tip.Node.ActiveSelf);
        Assert.Equal("击晕：\n行动不能", tip.contentText!.Content);
        // A point 150 above the middle of the box is off the icon, so the pointer leaves it and
        // the tooltip must go.
        f.PointerAt(ScreenPoint(panel.UnitStatus!) + new Vector2(0, 150), false);
        Assert.False(tip.Node.ActiveSelf);
        tip.HidePanel();
        // The pointer was last off the icon, so this one call brings both the arrival and the
        // press, with no hover frame before it.
        f.World.Input.SetPointer(ScreenPoint(icon), true); // a touch: enter and press arrive together
        f.Step();
        Assert.True(tip.Node.ActiveSelf);
        f.PointerAt(ScreenPoint(icon), false);
        Assert.True(panel.Node.ActiveSelf);
        f.PointerAt(ScreenPoint(panel.UnitStatus!) + new Vector2(0, 150), false);

        f.PointerAt(ScreenPoint(panel.UnitStatus!), true); // inside the box: stays
        f.PointerAt(ScreenPoint(panel.UnitStatus!), false);
        Assert.True(panel.Node.ActiveSelf);
        // Lies far to the right and low on the screen, away from the box; the press there must
        // also clear the selection and restore the unit's opacity.
        var outside = new Vector2(f.World.Screen.Width * 0.9f, 300);
        f.PointerAt(outside, true);
        f.PointerAt(outside, false);
        Assert.False(panel.Node.ActiveSelf);
        Assert.Null(f.Root.unitManager.CurrentUnit);
        Assert.Equal(1f, unit.Renderer!.Color.A, 3);
        // The icon row is counted one step after the panel closed, not in the same frame.
        f.Step();
        Assert.Equal(0, panel.BuffIconContent.ChildCount);
    }

    /// <summary>
    /// Takes the whole way from pointer to selection, where other tests call ClickUnit themselves.
    /// </summary>
    [Fact]
    public void A_press_on_a_unit_opens_its_details()
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        var unit = Put(f, 3, 4);
        f.Advance(0.1);
        var at = Camera.Main!.WorldToScreen(unit.Node.Position);

        f.PointerAt(at, true);
        f.PointerAt(at, false);

        Assert.Same(unit, f.Root.unitManager.CurrentUnit);
        Assert.True(Screen(f).UnitStatusPanel!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 1)] // a board four wide sits in the middle: its column 1 is left of the centre...
    [InlineData(2, 2)] // ...and its column 2 right of it
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    [InlineData(9, 4)]
    public void A_units_details_open_on_the_other_half_of_the_screen_from_the_unit(int stage, int column)
    {
        using var f = BoardFixture.ForStage(stage, seed: 2);
        // The board slides in at the start of a battle. Waiting until it rests keeps the unit's
        // computed screen position valid for the press.
        f.Advance(2);
        var unit = Put(f, column, 4);
        var at = Camera.Main!.WorldToScreen(unit.Node.Position);
        f.PointerAt(at, true);
        f.PointerAt(at, false);

        var box = ScreenPoint(Screen(f).UnitStatusPanel!.UnitStatus!);
        // The type is written with its namespace because this class has a method named Screen,
        // which hides the engine's type of that name.
        var centre = FiveSpirits.Engine.Screen.ReferenceWidth / 2;
        Assert.Same(unit, f.Root.unitManager.CurrentUnit);
        // The sign tells the half of the screen, -1 for left and 1 for right. A unit left of the
        // centre needs its box on the right, and the other way round.
        Assert.NotEqual(Math.Sign(at.X - centre), Math.Sign(box.X - centre));
    }

    private static (Vector2 Min, Vector2 Max) ScreenRect(Node control) => GuidePanel.ScreenRect(control);

    /// <summary>
    /// Two rectangles overlap when they do so on both axes. The comparisons are strict, so
    /// rectangles that only touch, one ending at 10 where the other begins, count as apart.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_top_row_unit_s_details_hide_none_of_the_board_nor_the_buttons_above_it(int column)
    {
        using var f = BoardFixture.ForStage(9, seed: 2);
        f.Advance(2);
        // Rows count from 0, so YSize - 1 is the top row, the one closest to the box and the
        // buttons above the board.
        var unit = Put(f, column, f.Controller.YSize - 1);
        var at = Camera.Main!.WorldToScreen(unit.Node.Position);
        f.PointerAt(at, true);
        f.PointerAt(at, false);
        var screen = Screen(f);
        Assert.Same(unit, f.Root.unitManager.CurrentUnit);

        var box = ScreenRect(screen.UnitStatusPanel!.UnitStatus!);
        var frame = f.Controller.Node.Find("BoardBG")!;
        // The frame's position is its centre, so half the sprite's height is added to reach its
        // upper edge before the point is projected to the screen.
        var frameTop = frame.Position.Y + frame.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize.Y / 2;
        var boardTop = Camera.Main.WorldToScreen(new Vector3(frame.Position.X, frameTop, 0)).Y;
        Assert.True(box.Min.Y >= boardTop, $"the box reaches down to {box.Min.Y}, over the board's frame at {boardTop}");
        foreach (var name in new[] { "Btn_Help2", "Btn_Setting", "Img_Gold", "Text_GoldBtn", "Emp_TopPage" })
            Assert.False(Overlap(box, ScreenRect(screen.Node.Find(name)!)), name + " is under the box");
        // Its words and icons stay inside it.
        foreach (var part in screen.UnitStatusPanel.UnitStatus!.Children)
        {
            // All four edges of each direct child must lie within the box; touching its border is
            // allowed.
            var r = ScreenRect(part);
            Assert.True(r.Min.X >= box.Min.X && r.Min.Y >= box.Min.Y && r.Max.X <= box.Max.X && r.Max.Y <= box.Max.Y, part.Name + " sticks out of the box");
        }
    }
}
