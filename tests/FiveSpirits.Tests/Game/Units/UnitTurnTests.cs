/*
 * Checks the units' turn from its start to the hand-over to the player: who acts first, how far a
 * unit moves, when it attacks and which cells count as occupied. Tests put units on a bare board,
 * set the turn stage that precedes the units' turn, call UnitTurnStart and advance the clock. Rows
 * count upwards from 0, so a unit moves down by lowering Y and attacks the player from row 0.
 * Creation order matters in these tests, because the last unit created acts first.
 */
using System.Numerics;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Units;

public class UnitTurnTests
{
    /// <summary>An 8-row board four columns wide, with no wave system: the units' turn is statuses then actions.</summary>
    private static BoardFixture Board() => new(1,
        "4 5 4 5", "5 4 5 4", "4 5 4 5", "5 4 5 4", "4 5 4 5", "5 4 5 4", "4 5 4 5", "5 4 5 4");

    private static Unit Put(BoardFixture f, int x, int y, int speed = 1, int interval = 1, int attack = 2)
    {
        var unit = f.PutUnit(BoardFixture.Row(speed: speed, interval: interval, attack: attack), x, y);
        // A fresh unit sits out its first turn. Clearing the flag lets a unit with interval 1 act
        // in the very next units' turn.
        unit.IsFirstTurn = false;
        return unit;
    }

    private static void UnitTurn(BoardFixture f)
    {
        // The stage is set by hand to the one the units' turn follows, and 5 s are enough for
        // moves, attacks and waits to finish before a test reads positions.
        f.Controller.turnStage = TurnStageType.ElementEliminate_Fall_Fill_End;
        f.Root.unitManager.UnitTurnStart();
        f.Advance(5);
    }

    [Theory]
    // A unit on row 3 with speed 2 below which another unit stands on row 2 or row 1.
    [InlineData(2, 3)]
    [InlineData(1, 2)]
    [InlineData(-1, 1)]
    public void A_move_down_stops_above_the_first_occupied_cell_or_at_row_0(int blockerRow, int expectedRow)
    {
        var f = Board();
        // From row 3 with speed 2 the free run ends on row 1. A blocker on row 2 leaves no step at
        // all, one on row 1 leaves a single step, and -1 stands for no blocker.
        var mover = Put(f, 1, 3, speed: 2);
        if (blockerRow >= 0)
        {
            // The blocker is created after the mover and so has its turn before it; without the
            // first-turn flag it would leave the cell under test.
            var blocker = Put(f, 1, blockerRow);
            blocker.IsFirstTurn = true; // stays put this turn
        }
        UnitTurn(f);
        Assert.Equal(new Vector2(1, expectedRow), mover.Pos);
    }

    [Theory]
    // The last created acts first: a lower unit created later moves on and frees the cell above it in time;
    // created earlier, it still stands there when the upper one tries.
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    public void Units_act_last_created_first(bool lowerCreatedLast, int upperRow)
    {
        var f = Board();
        Unit upper, lower;
        if (lowerCreatedLast)
        {
            upper = Put(f, 2, 4);
            lower = Put(f, 2, 3);
        }
        else
        {
            lower = Put(f, 2, 3);
            upper = Put(f, 2, 4);
        }
        // The lower unit goes from 3 to 2 in both cases. Created last, it has left row 3 when the
        // upper one moves from 4 to 3; created first, it still blocks that row and the upper one
        // stays on 4.
        UnitTurn(f);
        Assert.Equal((2f, (float)upperRow), (lower.Pos.Y, upper.Pos.Y));
    }

    [Fact]
    public void A_unit_created_now_waits_one_turn_then_counts_down_its_interval()
    {
        var f = Board();
        // The interval is 2: the first turn leaves the countdown at 2, the second takes it to 1,
        // and the third moves the unit from row 6 to 5 and reloads it to 2.
        var unit = f.PutUnit(BoardFixture.Row(interval: 2), 0, 6);
        UnitTurn(f);
        Assert.Equal((6f, 2), (unit.Pos.Y, unit.ActTimer));
        UnitTurn(f);
        Assert.Equal((6f, 1), (unit.Pos.Y, unit.ActTimer));
        UnitTurn(f);
        Assert.Equal((5f, 2), (unit.Pos.Y, unit.ActTimer));
    }

    [Fact]
    public void On_row_0_a_unit_attacks_the_player_and_the_player_turn_waits_out_the_attack()
    {
        var f = Board();
        f.Root.playerManager.MaxHp = f.Root.playerManager.HP = 30;
        Put(f, 0, 0, attack: 7);
        f.Controller.turnStage = TurnStageType.ElementEliminate_Fall_Fill_End;
        f.Root.unitManager.UnitTurnStart();
        // The damage lands within UnitTurnStart itself, 30 - 7 = 23, before the clock moves. Only
        // the hand-over waits for the 2.5 s, which the checks at 2.4 s and 2.6 s enclose.
        Assert.Equal(23, f.Root.playerManager.HP);
        Assert.Equal(2.5f, f.Root.unitManager.UnitActTime);
        f.Advance(2.4);
        Assert.NotEqual(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
        f.Advance(0.2);
        Assert.Equal(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
    }

    [Fact]
    public void Cover_marks_follow_a_large_unit_down_and_free_the_cells_it_left()
    {
        var f = Board();
        // The position is the lower left cell of the footprint, so a 2 x 2 unit at (1, 5) covers
        // columns 1 to 2 and rows 5 to 6.
        var unit = f.PutUnit(BoardFixture.Row(sizeX: 2, sizeY: 2), 1, 5);
        unit.IsFirstTurn = false;
        f.Board.CalcUnitIsOverElement();
        // The query runs afresh at each call, and sorting the texts keeps the order of the board's
        // list out of the comparison.
        string Covered() => string.Join(" ", f.Board.ElementList.Where(e => e.IsMonsterOver && e.OverUnit == unit)
            .Select(e => $"{e.Pos.X},{e.Pos.Y}").Order());
        Assert.Equal("1,5 1,6 2,5 2,6", Covered());

        UnitTurn(f);
        Assert.Equal(new Vector2(1, 4), unit.Pos);
        Assert.Equal("1,4 1,5 2,4 2,5", Covered());
        // Covered sees only marks that name this unit. Counting marks without regard to the owner
        // also catches a stale one on row 6.
        Assert.Equal(4, f.Board.ElementList.Count(e => e.IsMonsterOver));
    }

    [Fact]
    public void One_row_above_the_bottom_a_unit_moves_down_instead_of_attacking()
    {
        var f = Board();
        f.Root.playerManager.MaxHp = f.Root.playerManager.HP = 30;
        var unit = Put(f, 0, 1, attack: 7);
        f.Controller.turnStage = TurnStageType.ElementEliminate_Fall_Fill_End;
        f.Root.unitManager.UnitTurnStart();
        // Read before the clock moves, since an attack would already have cost HP at this point.
        Assert.Equal(30, f.Root.playerManager.HP);
        f.Advance(1.5);
        Assert.Equal(new Vector2(0, 0), unit.Pos);
    }

    [Fact]
    public void A_stunned_unit_does_not_count_down_and_a_frightened_one_makes_one_step_at_most()
    {
        var f = Board();
        var stunned = Put(f, 0, 6, interval: 2);
        // Column 3 is the last of the four, so a step to the right would leave the board. The
        // check accepts standing still, a step left or a step up; a step down fails it.
        var scared = Put(f, 3, 5, interval: 2);
        stunned.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Stun, 1, 1));
        scared.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.Fear, 1, 1));
        UnitTurn(f);
        Assert.Equal((6f, 2), (stunned.Pos.Y, stunned.ActTimer));
        Assert.Equal(2, scared.ActTimer);
        var step = scared.Pos - new Vector2(3, 5);
        Assert.True(step == Vector2.Zero || step == -Vector2.UnitX || step == Vector2.UnitY, "moved by " + step);
    }

    [Fact]
    public void A_dead_units_cells_free_the_way_at_once()
    {
        var f = Board();
        var mover = Put(f, 1, 4);
        var dead = Put(f, 1, 3);
        // RecordDamage comes first and TakeDamage then applies it; 999 is far more than the unit's
        // HP. The half second lets the death run before the cover list is read.
        dead.RecordDamage(999);
        dead.TakeDamage();
        f.Advance(0.5);
        Assert.DoesNotContain(new Vector2(1, 3), f.Root.unitManager.UnitCoverList);
        UnitTurn(f);
        Assert.Equal(3, mover.Pos.Y);
    }

    [Fact]
    public void A_unit_at_full_rage_without_an_active_skill_acts_as_usual()
    {
        var f = Board();
        var unit = Put(f, 2, 5);
        unit.CurrentMP = 100;
        // The capture must be open before the turn so that a warning raised during it is caught.
        using var log = new FiveSpirits.Engine.LogCapture();
        UnitTurn(f);
        Assert.Equal(4, unit.Pos.Y);
        Assert.DoesNotContain(log.Lines, e => e.Level >= FiveSpirits.Engine.LogLevel.Warning);
    }

    [Fact]
    public void Push_back_stops_below_another_unit_or_at_the_top_row()
    {
        var f = Board();
        var pushed = Put(f, 0, 4);
        // Repel moves the unit without a units' turn or any clock time. From row 4 a push of 5
        // would reach 9, but the top row is 7.
        pushed.UnitActSystem.Repel(5);
        Assert.Equal(7, pushed.Pos.Y);
        var low = Put(f, 1, 1);
        // From row 1 a push of 5 would reach 6; the unit on row 4 stops it at 3. Column 1 keeps
        // this case apart from the unit already pushed up in column 0.
        Put(f, 1, 4);
        low.UnitActSystem.Repel(5);
        Assert.Equal(3, low.Pos.Y);
    }

    [Fact]
    public void With_no_unit_the_units_turn_passes_straight_to_the_player()
    {
        var f = Board();
        f.Controller.turnStage = TurnStageType.ElementEliminate_Fall_Fill_End;
        f.Root.unitManager.UnitTurnStart();
        // A single step must do: there is no action time to wait out.
        f.Step();
        Assert.Equal(TurnStageType.PlayerCanHandle, f.Controller.turnStage);
    }
}
