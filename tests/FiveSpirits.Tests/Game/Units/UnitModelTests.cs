/*
 * Checks what a unit is once placed: the cells it covers, where it is drawn, the limits of its
 * rage, its idle clip and its private copy of the table row. These tests put units on an empty
 * board of eight by eight cells. The last one instead loads a whole stage and compares the units
 * found there with the entries of the map's layout, including their starting rage.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Units;

public class UnitModelTests
{
    /// <summary>
    /// Two alternating rows form a chequerboard, so no two adjacent pieces are alike. Eight rows
    /// leave room for the 3 by 3 unit at (2,5), which reaches row 7.
    /// </summary>
    private static BoardFixture Board() => new(1, Enumerable.Range(0, 8).Select(y => y % 2 == 0 ? "4 5 4 5 4 5 4 5" : "5 4 5 4 5 4 5 4").ToArray());

    /// <summary>
    /// The centre is the anchor plus (size - 1) / 2 on each axis: width 2 at x 3 gives 3.5. The 3
    /// by 2 unit covers no cells but is still drawn at its centre.
    /// </summary>
    [Theory]
    // size, anchor -> covered cells, drawn centre in cells
    [InlineData(1, 1, 3, 6, "3,6", 3f, 6f)]
    [InlineData(1, 2, 3, 6, "3,6 3,7", 3f, 6.5f)]
    [InlineData(2, 1, 3, 6, "3,6 4,6", 3.5f, 6f)]
    [InlineData(2, 2, 3, 6, "3,6 3,7 4,6 4,7", 3.5f, 6.5f)]
    [InlineData(3, 3, 2, 5, "2,5 2,6 2,7 3,5 3,6 3,7 4,5 4,6 4,7", 3f, 6f)]
    [InlineData(3, 2, 2, 5, "", 3f, 5.5f)]
    public void A_footprint_covers_its_cells_and_is_drawn_centred_on_them(int sx, int sy, int x, int y, string cells, float cx, float cy)
    {
        using var f = Board();
        var unit = f.PutUnit(BoardFixture.Row(sizeX: sx, sizeY: sy), x, y);
        // The joined text also fixes the order of CellsAt: column by column, with y running
        // fastest.
        Assert.Equal(cells, string.Join(" ", unit.CellsAt(unit.Pos).Select(c => $"{c.X},{c.Y}")));
        var scale = f.Controller.PosScale;
        Assert.Equal(new Vector3(cx * scale, cy * scale, 0), unit.Node.LocalPosition);
        // Drawn above every piece.
        Assert.True(unit.Renderer!.SortingOrder > ElementTemplate.IconOrder + 3);
    }

    /// <summary>
    /// 20 + 150 = 170 is cut to 100, and 50 - 80 = -30 is raised to 0; 100 - 100 lands exactly on
    /// the lower limit.
    /// </summary>
    [Theory]
    [InlineData(20, 150, 100)]
    [InlineData(100, -100, 0)]
    [InlineData(50, -80, 0)]
    public void Rage_stays_within_0_and_100(int start, int change, int expected)
    {
        using var f = Board();
        var unit = f.PutUnit(BoardFixture.Row(), 1, 1);
        unit.CurrentMP = start;
        unit.GetMP(change);
        Assert.Equal(expected, unit.CurrentMP);
    }

    [Fact]
    public void A_unit_plays_its_own_idle_clip_and_keeps_its_own_copy_of_its_row()
    {
        using var f = Board();
        var row = f.Root.unitManager.GetUnitInfoByID(21002)!;
        var unit = f.PutUnit(21002, 1, 1);
        // Loaded here separately by the row's path; the identity check on the first frame holds
        // only if the store gives out the same sprite object again.
        var own = f.World.GetService<ResourceStore>()!.LoadAnimationClip(ConstString.AnimationPath + "Unit/" + row.UnitSpritePath)!;
        Assert.Same(own.Frames[0], unit.Renderer!.Sprite); // from its first frame on, not the still picture
        f.Step();
        Assert.NotSame(row, unit.UnitInfo);
        // A change to the unit's own data must not reach the row that GetUnitInfoByID returned.
        unit.UnitInfo.ActInterval += 5;
        Assert.NotEqual(row.ActInterval, unit.UnitInfo.ActInterval);
        Assert.Equal(own, unit.Animator!.CurrentClip!);
        Assert.Equal(0.5f, unit.Animator.Speed);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(10, true)]
    public void The_layout_places_its_units_and_a_dragon_there_starts_half_enraged(int stage, bool dragon)
    {
        using var f = BoardFixture.ForStage(stage, 1);
        // Layout entries with ItemID 0 place no unit, so they are dropped before the counts are
        // compared.
        var layout = f.Root.stageManager.CurrentMapInfo!.UnitInfoList.Where(g => g.ItemID != 0).ToList();
        Assert.NotEmpty(layout);
        var units = f.Root.unitManager.UnitList;
        Assert.Equal(layout.Count, units.Count);
        Assert.Equal(dragon, units.Exists(u => u.UnitInfo.UnitID == 21100));
        foreach (var u in units)
        {
            Assert.Contains(layout, g => g.PosX == u.Pos.X && g.PosY == u.Pos.Y && g.ItemID == u.UnitInfo.UnitID);
            // Unit 21100 is the dragon: it starts with 50 of 100 rage, the others with 0.
            Assert.Equal(u.UnitInfo.UnitID == 21100 ? 50 : 0, u.CurrentMP);
            Assert.Contains(u.Pos, f.Root.unitManager.UnitCoverList);
        }
    }
}
