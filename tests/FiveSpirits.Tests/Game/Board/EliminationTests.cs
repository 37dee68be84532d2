/*
 * Tests what eliminating a match does: charges, sounds, damage to neighbouring blocks, unlocking,
 * the extra turn, and element effects on units. Each match test draws a board, lets
 * CheckCanEliminate find the formations and then has EliminateElement work them off, while hooks
 * on the board record what was sent out. Two helpers share that path: Eliminate runs it to the
 * end, whereas WithUnits stops before the elimination so that a test can still change player or
 * unit state. Nothing is refilled in between, so an eliminated piece leaves an empty cell.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

public class EliminationTests
{
    private static (BoardFixture F, List<(int Id, int Mp)> Mp, List<string> Sounds) Eliminate(params string[] rows)
    {
        var f = new BoardFixture(1, rows);
        var mp = new List<(int, int)>();
        var sounds = new List<string>();
        // The hooks must be in place before the elimination, since the charges and sounds are only
        // seen as they happen.
        f.Board.Hooks.CardGetMP = (id, n) => mp.Add((id, n));
        f.Board.Hooks.PlaySoundByDic = sounds.Add;
        f.Board.CheckCanEliminate();
        f.Board.EliminateSystem.EliminateElement();
        return (f, mp, sounds);
    }

    [Fact]
    public void Row_of_three_charges_its_card_leaves_the_board_and_plays_one_sound()
    {
        var (f, mp, sounds) = Eliminate("4 5 4", "5 4 5", "2 2 2");
        Assert.Equal([(2, 1), (2, 1), (2, 1)], mp);
        Assert.Equal(6, f.Board.ElementList.Count);
        Assert.Equal([ConstString.SEEliminate1], sounds);
        Assert.False(f.Controller.IsExtreTurn);
    }

    [Theory]
    // Block above the middle, above the end: 1 HP each; two cells above: nothing.
    [InlineData(new[] { "4 5 4", "5 B5 5", "2 2 2" }, 1, 1, 4)]
    [InlineData(new[] { "4 5 4", "B5 4 5", "2 2 2" }, 0, 1, 4)]
    [InlineData(new[] { "B5 5 4", "5 4 5", "2 2 2" }, 0, 2, 5)]
    // The L with a block inside: next to (1,0) and to (0,1): 2 HP.
    [InlineData(new[] { "3 4 5", "3 B5 4", "3 3 3" }, 1, 1, 3)]
    public void Blocks_in_reach_lose_one_HP_per_eliminated_piece(string[] rows, int x, int y, int hpLeft)
    {
        var (f, _, _) = Eliminate(rows);
        Assert.Equal(hpLeft, f.At(x, y).ElementInfo.BlockHP);
    }

    [Fact]
    public void A_block_pictures_its_damage_and_breaks_at_zero()
    {
        var f = new BoardFixture(1, "4 5 4", "5 4 5", "B6 1 2");
        var block = f.At(0, 0);
        Assert.EndsWith("ElementBlock/1", block.PicturePath);
        // From 6 HP, the first point (5 left) keeps picture 1 and the second (4 left) brings
        // picture 2; the last four points reach zero and take the block off the board.
        block.BlockTakeDamage(1);
        Assert.EndsWith("ElementBlock/1", block.PicturePath);
        block.BlockTakeDamage(1);
        Assert.EndsWith("ElementBlock/2", block.PicturePath);
        block.BlockTakeDamage(4);
        Assert.Null(f.Find(0, 0));
    }

    [Fact]
    public void A_locked_piece_is_only_unlocked_and_hurts_no_block()
    {
        // The block stands next to the locked piece only.
        var (f, mp, sounds) = Eliminate("4 5 4", "B5 4 5", "2L 2 2U");
        // The locked piece counts towards the match and charges like the other two, but pays with
        // its lock and stays on its cell.
        Assert.Equal(3, mp.Count);
        var locked = f.At(0, 0);
        Assert.False(locked.IsLocked);
        Assert.Null(f.Find(1, 0));
        Assert.Null(f.Find(2, 0));
        Assert.Contains(ConstString.SEUnlock, sounds);
        Assert.Equal(5, f.At(0, 1).ElementInfo.BlockHP);
    }

    [Fact]
    public void A_useless_piece_next_to_a_block_does_not_damage_it()
    {
        // The block at (2, 1) touches only the U piece at (2, 0), so any damage could come from
        // that piece alone.
        var (f, _, _) = Eliminate("4 5 4", "5 4 B5", "2 2 2U");
        Assert.Equal(5, f.At(2, 1).ElementInfo.BlockHP);
        Assert.Null(f.Find(2, 0));
    }

    [Theory]
    [InlineData("1 1 1 1 1", true)]
    [InlineData("1 1 1 1 4", false)]
    public void Five_or_more_grants_the_extra_turn(string bottom, bool extra)
    {
        var (f, _, _) = Eliminate("4 5 4 5 2", "5 4 5 4 5", bottom);
        Assert.Equal(extra, f.Controller.IsExtreTurn);
    }

    [Fact]
    public void U_pieces_of_the_shared_row_are_eliminated_once_per_formation()
    {
        var (_, mp, _) = Eliminate("3 4 3 4", "3 5 3 5", "3 3 3 4");
        // Seven different 3s form the U. Its bottom row of three belongs to both formations and
        // charges twice: 7 + 3 = 10.
        Assert.Equal(10, mp.Count);
    }

    [Fact]
    public void A_blessing_that_reshuffles_between_formations_leaves_the_rest_to_be_eliminated()
    {
        var f = new BoardFixture(1, "3 4 3 4", "3 5 3 5", "3 3 3 4");
        var mp = 0;
        f.Board.Hooks.CardGetMP = (_, n) => mp += n;
        // The reshuffle moves pieces while formations are still waiting. The total must equal the
        // 10 of the undisturbed U, so formations found earlier are worked off all the same.
        f.Board.Hooks.ChoseRightBless = _ => f.Board.ResetBoardElement();
        f.Board.CheckCanEliminate();
        f.Board.EliminateSystem.EliminateElement();
        Assert.Equal(10, mp);
    }

    [Fact]
    public void Element_effects_reach_units_by_cross_or_square()
    {
        var f = new BoardFixture(1, "4 5 4 5 4 5", "5 4 5 4 5 4", "4 5 4 5 4 5", "5 4 5 4 5 4", "4 5 4 5 4 5", "2 2 2 4 5 4");
        var info = new ElementInfo(222, "", "", "Water", ElementType.Normal) { Range = 1 };
        // EliminateDamage2 reaches a square, so one step right and one up is within Range 1; the
        // unit at (5, 5) is far outside.
        info.SkillEffectList.Add(new SkillEffectAttr { SkillEffectType = UnitSkillType.EliminateDamage2, Value = 3 });
        foreach (var e in f.Board.ElementList.Where(e => e.BoardElementID == 2)) e.SetElement(info);
        var hits = new List<(Unit? Unit, int Value)>();
        var diagonal = f.PutUnit(BoardFixture.Row(), 3, 1);
        f.PutUnit(BoardFixture.Row(), 5, 5);
        f.Board.Hooks.SkillTakeEffectToUnit = (a, u) => hits.Add((u, a.Value));
        f.Board.CheckCanEliminate();
        f.Board.EliminateSystem.EliminateElement();
        // Only (2,0) has (3,1) on its diagonal.
        Assert.Equal([(diagonal, 3)], hits);
    }

    /// <summary>A row of three of id 2 at (0..2, 0) on a six-wide board, its pieces given an element with one entry per kind, units on the cells.</summary>
    private static (BoardFixture F, List<(Unit? Unit, int AttackValue)> Hits, List<Unit> Units) WithUnits(int id, int attackPoint, (int X, int Y)[] cells, params UnitSkillType[] kinds)
    {
        var f = new BoardFixture(1, "4 5 4 5 4 5", "5 4 5 4 5 4", "4 5 4 5 4 5", "5 4 5 4 5 4", "4 5 4 5 4 5", "2 2 2 4 5 4");
        var info = new ElementInfo(id, "", "", "", ElementType.Normal) { Range = 1, AttackPoint = attackPoint };
        foreach (var kind in kinds) info.SkillEffectList.Add(new SkillEffectAttr { SkillEffectType = kind, Value = 3 });
        foreach (var e in f.Board.ElementList.Where(e => e.BoardElementID == 2)) e.SetElement(info);
        var units = cells.Select(c => f.PutUnit(BoardFixture.Row(), c.X, c.Y)).ToList();
        var hits = new List<(Unit?, int)>();
        // Reads AttackValue at the moment of the hit, because a bonus that lasts for one formation
        // is gone once the elimination returns.
        f.Board.Hooks.SkillTakeEffectToUnit = (_, u) => hits.Add((u, f.Board.playerManager.AttackValue));
        f.Board.CheckCanEliminate();
        return (f, hits, units);
    }

    [Theory]
    // Two columns right of the row's end: out of reach with Range 1, in reach once AttackRange adds 1 (once per entry).
    [InlineData(UnitSkillType.EliminateDamage1, 0, 4, 0, 0)]
    [InlineData(UnitSkillType.EliminateDamage1, 1, 4, 0, 2)]
    // On the diagonal of (2,0): a cross does not reach it.
    [InlineData(UnitSkillType.EliminateDamage1, 0, 3, 1, 0)]
    public void Units_are_hit_once_per_entry_within_element_and_player_reach(UnitSkillType kind, int attackRange, int x, int y, int hits)
    {
        // The kind is passed twice to give two entries. With AttackRange 1 the reach is 2: (2, 0)
        // gets to (4, 0) while (1, 0) is 3 away, so one piece hits once per entry, 2 in all.
        var (f, made, _) = WithUnits(222, 0, [(x, y)], kind, kind);
        f.Board.playerManager.AttackRange = attackRange;
        f.Board.EliminateSystem.EliminateElement();
        Assert.Equal(hits, made.Count);
    }

    [Fact]
    public void A_large_unit_is_hit_once_per_piece_however_many_of_its_cells_are_in_reach()
    {
        // A 2 x 2 unit on (1..2, 1..2) within the square of each of the three pieces, of (1,0) and (2,0) by two cells each.
        var (f, made, _) = WithUnits(222, 0, [], UnitSkillType.EliminateDamage2);
        var big = f.PutUnit(BoardFixture.Row(sizeX: 2, sizeY: 2), 1, 1);
        f.Board.EliminateSystem.EliminateElement();
        Assert.Equal([big, big, big], made.Select(h => h.Unit));
    }

    [Theory]
    [InlineData(UnitSkillType.EliminateDamage1, true)]
    [InlineData(UnitSkillType.EliminateDamage2, true)]
    [InlineData(UnitSkillType.Poison, false)]
    public void Damage_goes_to_the_guarding_unit(UnitSkillType kind, bool redirected)
    {
        // Only (2, 0) reaches the unit at (3, 0), which makes one hit. The guard at (5, 5) is out
        // of reach itself, so a hit on it can only have been redirected.
        var (f, hits, units) = WithUnits(222, 0, [(3, 0), (5, 5)], kind);
        var (near, guard) = (units[0], units[1]);
        guard.unitStatus.GetStatus(new SkillEffectAttr(UnitSkillType.AllGuard, 1, 3));
        f.Board.EliminateSystem.EliminateElement();
        Assert.Equal([redirected ? guard : near], hits.Select(h => h.Unit));
    }

    [Theory]
    // (AttackPoint + 1) x 0.5, truncated: 3 -> 2, 4 -> 2, 5 -> 3.
    [InlineData(223, 3, true, 2)]
    [InlineData(223, 4, true, 2)]
    [InlineData(223, 5, true, 3)]
    // Below its passive level, or another element: nothing.
    [InlineData(223, 5, false, 0)]
    [InlineData(222, 5, true, 0)]
    public void Thunder_past_its_passive_adds_to_the_hits_of_its_own_formation_only(int id, int attackPoint, bool passive, int bonus)
    {
        var (f, hits, _) = WithUnits(id, attackPoint, [(3, 0)], UnitSkillType.EliminateDamage1);
        // The three matched pieces share this record, so setting the levels through one of them
        // sets them for the whole formation. The passive counts from CurrentLevel equal to
        // PassiveOneLevel.
        var info = f.At(0, 0).ElementInfo;
        (info.PassiveOneLevel, info.CurrentLevel) = (2, passive ? 2 : 1);
        f.Board.playerManager.AttackValue = 1;
        f.Board.EliminateSystem.EliminateElement();
        // With AttackPoint 5 the bonus is (5 + 1) x 0.5 = 3, so the hit sees 1 + 3 = 4; afterwards
        // the player's value must be back at 1.
        Assert.Equal([1 + bonus], hits.Select(h => h.AttackValue));
        Assert.Equal(1, f.Board.playerManager.AttackValue);
    }
}
