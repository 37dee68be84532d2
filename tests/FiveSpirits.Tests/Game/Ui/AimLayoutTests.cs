using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Ui;

/// <summary>What shows above the board while a skill is aimed: nothing covers the prompt or the cancel button.</summary>
public class AimLayoutTests
{
    /// <summary>A skill aimed the way a player aims it: its card filled, pressed and released.</summary>
    private static void Aim(BoardFixture f)
    {
        var card = f.Root.elementManager.MainGameCardSlotList.First(c => c.SkillInfo is { IsDirectivity: true });
        f.TapCard(card.BoardElementID);
        Assert.True(f.Skills.IsUseSkillStatus);
    }

    // Screen rows (y grows upwards) a control's rectangle covers.
    private static (float Low, float High) Rows(Node control)
    {
        var (min, max) = GuidePanel.ScreenRect(control);
        return (min.Y, max.Y);
    }

    // The rows one line of a text takes: its font size about its centre.
    private static (float Low, float High) LineRows(Text text)
    {
        var centre = UiGeometry.LocalToScreen(text.Rect, Vector2.Zero);
        var half = Math.Abs(UiGeometry.LocalToScreen(text.Rect, new Vector2(0, text.FontSize / 2)).Y - centre.Y);
        return (centre.Y - half, centre.Y + half);
    }

    private static void AssertApart((float Low, float High) upper, (float Low, float High) lower, string what) =>
        Assert.True(lower.High <= upper.Low, $"{what}: {upper} overlaps {lower}");

    [Fact]
    public void A_top_row_damage_number_ends_its_rise_below_the_aiming_prompt()
    {
        using var f = BoardFixture.ForStage(9, 7, levels: 30);
        Assert.True(f.RunUntilPlayerTurn());
        var unit = f.PutUnit(BoardFixture.Row(hp: 500), 3, f.Controller.YSize - 1);
        unit.RecordDamage(5);
        f.Root.unitManager.UnitTakeDamage();
        Aim(f);

        var screen = f.BattleScreen;
        var prompt = screen.Node.Descendants().Single(n => n.Name == "Tex_SkillTarget").GetComponent<Text>()!;
        Assert.True(prompt.Node.ActiveInHierarchy);
        var number = f.World.FindComponent<HUD>()!;
        Assert.Same(unit.Node, number.TargetItem);
        f.Advance(HUD.LifeTime - 0.05);
        Assert.False(number.IsDestroyed);
        AssertApart(LineRows(prompt), LineRows(number.Des!), "the prompt and the risen number");
        AssertApart(Rows(screen.Btn_CancelUse!.Node), LineRows(prompt), "the cancel button and the prompt");
    }

    [Fact]
    public void A_wave_banner_shown_while_a_skill_is_aimed_keeps_off_the_cancel_button()
    {
        using var f = BoardFixture.ForStage(9, 7, levels: 30);
        Assert.True(f.RunUntilPlayerTurn());
        var screen = f.BattleScreen;
        var banner = screen.Tex_WaveBanner!;
        screen.AnnounceWave(1);
        f.Advance(0.4); // past its pop-in
        var unaimed = Rows(banner);

        Aim(f);
        screen.AnnounceWave(1);
        f.Advance(0.4);
        AssertApart(Rows(banner), Rows(screen.Btn_CancelUse!.Node), "the wave banner and the cancel button");

        f.Skills.CloseSkillStatus();
        f.Step();
        Assert.Equal(unaimed, Rows(banner));
    }
}
