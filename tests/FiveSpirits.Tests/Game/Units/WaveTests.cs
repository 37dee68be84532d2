/*
 * Checks how a stage's waves fill the stock of waiting units and how stocked units enter the
 * board. Each test builds a battle with its own waves and then calls the wave system's steps by
 * hand. A stock entry is a Vector2 whose X is the column, counted from 0, and whose Y is the
 * unit's ID. The stage number matters: rank changes start at stage 3 and stage 1 has the tutorial
 * hold, so tests of plain behaviour use stage 2.
 */
using System.Numerics;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Units;

public class WaveTests
{
    /// <summary>
    /// The two values alternate along rows and columns, so no two neighbours are alike.
    /// </summary>
    private static readonly string[] EightByEight = Enumerable.Range(0, 8).Select(y => y % 2 == 0 ? "4 5 4 5 4 5 4 5" : "5 4 5 4 5 4 5 4").ToArray();

    /// <summary>A drawn 8 x 8 board in a battle of a stage of the test's own, with its wave system made.</summary>
    private static (BoardFixture F, StageCreateUnitSystem Waves) Battle(int stageId, params WaveInfo[] waves)
    {
        var f = new BoardFixture(3, EightByEight);
        // The stage has to be in place before the panel is entered, since the wave system is read
        // straight afterwards and must already know its waves.
        f.Root.stageManager.CurrentStageInfo = new StageInfo { ID = stageId, MapID = 200, WaveInfoList = [.. waves] };
        f.Root.stageManager.EnterMainGamePanel();
        return (f, f.Root.stageManager.StageCreateUnitSystem!);
    }

    private static WaveInfo Normal(int strength, params int[] ids) => new() { TotalStrength = strength, UnitIDList = [.. ids] };

    [Fact]
    public void A_normal_wave_stocks_units_until_its_strength_is_spent()
    {
        var (_, waves) = Battle(2, Normal(5, 21002), Normal(5, 21002));
        waves.NewWaveStart();
        Assert.True(waves.IsCreateUnit);
        for (var i = 0; i < 3; i++) waves.RecordUnitToStockList();
        // Each unit costs 2: the strength goes 5, 3, 1, -1. The third is still stocked because 1
        // was left, so a wave may overspend.
        Assert.Equal(-1, waves.CurrentWaveStrength);
        Assert.Equal(3, waves.StockUnitList.Count);
        Assert.All(waves.StockUnitList, e => Assert.Equal(21002, (int)e.Y));
        Assert.InRange(waves.NextWaveTimer, 5, 9);
    }

    [Fact]
    public void From_stage_3_a_drawn_unit_may_be_a_rank_up_or_down_but_never_one_the_catalogue_lacks()
    {
        // A strength of 10,000 keeps the wave from running dry in 60 draws.
        var (_, waves) = Battle(3, Normal(10_000, 21110));
        waves.NewWaveStart();
        var seen = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            // Emptying the stock each time means that only the newest draw is read. Both IDs must
            // turn up, and no third one.
            waves.StockUnitList.Clear();
            waves.RecordUnitToStockList();
            foreach (var e in waves.StockUnitList) seen.Add((int)e.Y);
        }
        Assert.Equal([21105, 21110], seen.Order());
    }

    [Fact]
    public void A_formation_sends_its_turns_in_order_and_skips_columns_off_the_board()
    {
        var (f, waves) = Battle(2, new WaveInfo { IsSpecialWave = true, UnitFormationID = 990 });
        var formation = new UnitFormation { UnitFormationID = 990 };
        // Formation columns count from 1, unlike stock columns: 1 becomes 0, while 9 lies beyond
        // the eight columns and is dropped.
        formation.AllTurnUnitPos_IDList.Add([new Vector2(1, 21001), new Vector2(9, 21001)]);
        formation.AllTurnUnitPos_IDList.Add([new Vector2(8, 21004)]);
        // The wave finds its formation by ID, so the formation must be registered before the wave
        // starts.
        f.Root.unitManager.AllUnitFormationList.Add(formation);
        waves.NewWaveStart();
        Assert.Equal(30, waves.NextWaveTimer);
        waves.StageCreateUnit();
        Assert.Equal([new Vector2(0, 21001)], waves.StockUnitList);
        // The banner holds the entry back 3 s.
        f.Advance(2.9);
        Assert.Empty(f.Root.unitManager.UnitList);
        f.Advance(0.2);
        Assert.Equal(new Vector2(0, 7), Assert.Single(f.Root.unitManager.UnitList).Pos);
        waves.StageCreateUnit();
        // The formation has two turns, so by this third call nothing is left to send.
        waves.StageCreateUnit();
        Assert.False(waves.IsCreateUnit);
    }

    [Fact]
    public void A_large_unit_enters_with_its_whole_footprint_on_the_board_and_waits_for_free_cells()
    {
        var (f, waves) = Battle(2, Normal(1, 21040));
        // The stock is filled directly, with no wave started, to control the order. The unit is
        // two columns wide and two rows high, so it enters on row 6 and reaches up to row 7.
        waves.StockUnitList.AddRange([new Vector2(7, 21040), new Vector2(2, 21040), new Vector2(3, 21040)]);
        waves.CreateUnitByStock();
        var golem = Assert.Single(f.Root.unitManager.UnitList);
        // Column 7 cannot hold two columns: dropped. Column 3 overlaps the golem on 2..3: it waits.
        Assert.Equal(new Vector2(2, 6), golem.Pos);
        Assert.Equal([new Vector2(3, 21040)], waves.StockUnitList);
        Assert.Contains(new Vector2(3, 7), f.Root.unitManager.UnitCoverList);
    }

    [Fact]
    public void A_normal_wave_without_units_ends_instead_of_sending_for_ever()
    {
        var (_, waves) = Battle(2, Normal(5));
        // With no ID to draw from, the strength of 5 could never be spent; the wave has to end on
        // the empty list.
        waves.NewWaveStart();
        waves.StageCreateUnit();
        Assert.False(waves.IsCreateUnit);
        Assert.Empty(waves.StockUnitList);
    }

    [Fact]
    public void The_first_tutorial_layout_holds_the_first_wave_while_its_unit_lives()
    {
        var (f, waves) = Battle(1, Normal(2, 21001));
        // The map is switched after the battle is built, so the hold must be read when StageTurn
        // runs.
        f.Root.stageManager.CurrentStageInfo!.MapID = 101;
        f.PutUnit(BoardFixture.Row(), 1, 5);
        waves.StageTurn();
        Assert.Equal(-1, waves.WaveIndex);
        // The loop walks a copy, because a list that loses entries during a foreach makes it
        // throw. The unit's removal is given 3 s before the next turn.
        foreach (var u in f.Root.unitManager.UnitList.ToArray()) u.DestroyUnit();
        f.Advance(3);
        waves.StageTurn();
        Assert.Equal(0, waves.WaveIndex);
    }
}
