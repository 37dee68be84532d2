/*
 * Tests blessings, the rewards that act on the player or the board during a battle: when they
 * fire, what their conditions compare and what is undone at the end. Bless puts a made-up reward
 * into the running battle, Counter builds effects whose firing can be counted, and Fired reads
 * that count from the board's statistics. Powers must be entered before a blessing is added. The
 * tests then start turns or eliminations by hand, so the timings can be told apart.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Skills;

public class BlessingTests
{
    /// <summary>A blessing of the test's own, made active in the fixture's battle.</summary>
    private static RewardInfo Bless(BoardFixture f, params RewardEffectInfo[] effects)
    {
        // The ID grows with the list, so blessings added one after another in a test have
        // different IDs and their counts stay apart.
        var reward = new RewardInfo(900 + f.Root.rewardManager.OverStudyRewardList.Count, "test", "", "", [.. effects]);
        f.Root.rewardManager.OverStudyRewardList.Add(reward);
        // Being in the list is not enough: this call applies the effects that have no timing, such
        // as the HP bonus, which shows at once.
        f.Root.rewardManager.RewardEffectSystem!.OnceEffectReward(reward);
        return reward;
    }

    /// <summary>
    /// A blessing that has not fired yet reads as 0.
    /// </summary>
    private static int Fired(BoardFixture f, RewardInfo reward) => f.Board.Stats.Blessings[reward.ID];

    [Fact]
    public void Untimed_bonuses_last_the_battle_and_are_taken_back_when_it_ends()
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        f.EnterPowers(level: 30);
        var player = f.Root.playerManager;
        // Fire's blessing adds 1 to every damage, wind's 1 to every reach.
        Assert.Equal((1, 1), (player.AttackValue, player.AttackRange));
        Assert.Equal(5, f.Root.rewardManager.OverStudyRewardList.Count);
        PlayerPowers.Exit(f.Root);
        Assert.Equal((0, 0), (player.AttackValue, player.AttackRange));
        Assert.Empty(f.Root.rewardManager.OverStudyRewardList);
    }

    /// <summary>
    /// Level 12 is the first that brings the blessing. The second column serves twice, as the
    /// attack bonus and as the number of active rewards with ID 301.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    public void An_element_brings_its_blessing_from_its_blessing_level(int level, int attackValue)
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        f.EnterPowers(level);
        Assert.Equal(attackValue, f.Root.playerManager.AttackValue);
        Assert.Equal(attackValue, f.Root.rewardManager.OverStudyRewardList.Count(r => r.ID == 301));
    }

    /// <summary>
    /// DamageUp with its value left unset; these tests look at how often the blessing fires and not
    /// at what it does.
    /// </summary>
    private static RewardEffectInfo Counter(BlessingTiming timing, BlessingCondition condition, int count = 0, int id = 0) =>
        new() { blessingTiming = timing, blessingCondition = condition, CheckElementCount = count, CheckElementID = id, otherSkillType = OtherSkillType.DamageUp };

    [Fact]
    public void An_eliminate_blessing_is_tested_once_per_group()
    {
        // One step eliminates a row of four 2s and a column of three 5s.
        using var f = new BoardFixture(4, "3 4 1 3 4", "5 3 4 1 3", "5 1 3 4 1", "5 2 2 2 2");
        f.EnterPowers(level: 1);
        var four = Bless(f, Counter(BlessingTiming.Eliminate, BlessingCondition.EliminateCount, count: 4));
        var fives = Bless(f, Counter(BlessingTiming.Eliminate, BlessingCondition.EliminateElementID, id: 5));
        var every = Bless(f, Counter(BlessingTiming.Eliminate, BlessingCondition.None));
        f.Board.EliminateTurn();
        // The row of 2s meets the count of four and the column of 5s meets the ID, so those two
        // fire once each. The one without a condition fires for both groups, which makes 2.
        Assert.Equal((1, 1, 2), (Fired(f, four), Fired(f, fives), Fired(f, every)));
    }

    [Fact]
    public void A_turn_period_blessing_fires_every_second_turn_start_and_only_at_its_own_timing()
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        f.EnterPowers(level: 1);
        var effect = Counter(BlessingTiming.TurnStart, BlessingCondition.TurnTimer, count: 2);
        var reward = Bless(f, effect);
        var fired = new List<int>();
        // Each round also raises the Eliminate timing, which must neither fire the blessing nor
        // move its timer. With a period of 2 it fires on turns 2 and 4, giving totals 0, 1, 1, 2,
        // 2.
        for (var turn = 1; turn <= 5; turn++)
        {
            f.Board.ChoseEliminateStart();
            fired.Add(Fired(f, reward));
            f.Root.rewardManager.RewardEffectSystem!.ChoseRightBless(BlessingTiming.Eliminate);
        }
        Assert.Equal([0, 1, 1, 2, 2], fired);
        // Turn 5 has already counted one towards the next firing.
        Assert.Equal(1, effect.Timer);
    }

    /// <summary>
    /// Without IsGreater the blessing needs at most the given count: 7 or 8 pieces pass for 10 and
    /// fail for 5. With it the blessing needs at least that many, so 5 passes.
    /// </summary>
    [Theory]
    [InlineData(10, false, 1)]
    [InlineData(5, false, 0)]
    [InlineData(5, true, 1)]
    public void A_board_count_blessing_compares_the_pieces_of_its_id(int count, bool greater, int fired)
    {
        // Seven or eight pieces of each id on this board.
        using var f = new BoardFixture(1, BoardFixture.Calm);
        f.EnterPowers(level: 1);
        var effect = Counter(BlessingTiming.TurnStart, BlessingCondition.BoardElementCount, count, id: 3);
        effect.IsGreater = greater;
        var reward = Bless(f, effect);
        f.Board.ChoseEliminateStart();
        Assert.Equal(fired, Fired(f, reward));
    }

    [Theory]
    // At the count itself both comparisons hold; one past it, neither side does.
    [InlineData(0, false, 1)]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 0)]
    [InlineData(-1, false, 0)]
    public void A_board_count_blessing_includes_its_count_on_both_sides(int offset, bool greater, int fired)
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        f.EnterPowers(level: 1);
        // The count is taken from the board itself, so the offsets sit exactly on the limit. With
        // 7 pieces, offset 1 asks for at least 8 and offset -1 for at most 6, and both fail.
        var pieces = f.Board.CalcCurrentEliminateSystem.CalcBoardElementCountByID(3);
        var effect = Counter(BlessingTiming.TurnStart, BlessingCondition.BoardElementCount, pieces + offset, id: 3);
        effect.IsGreater = greater;
        var reward = Bless(f, effect);
        f.Board.ChoseEliminateStart();
        Assert.Equal(fired, Fired(f, reward));
    }

    [Fact]
    public void A_turn_start_cast_refills_the_board_and_the_turn_stays_the_players()
    {
        using var f = new BoardFixture(2, BoardFixture.Calm);
        f.EnterPowers(level: 1);
        var unitTurns = 0;
        f.Board.UnitTurnStarted += () => unitTurns++;
        Bless(f, new RewardEffectInfo { blessingTiming = BlessingTiming.TurnStart, elementSkillType = ElementSkillType.ElementEliminate, ChangeToElementID = 1 });
        f.Board.ChoseEliminateStart();
        // The cast has already emptied cells, so the turn start goes into falling and filling
        // before the player can act.
        Assert.Equal(TurnStageType.ElementEliminate_Fall_Filling, f.Controller.turnStage);
        Assert.True(f.RunUntilPlayerTurn());
        // The turn count is still 1 and no units' turn has started: the refill handed the same
        // turn back to the player.
        Assert.Equal((1, 0), (f.Root.playerManager.TurnCount, unitTurns));
        AssertFullBoard(f);
    }

    [Fact]
    public void A_cross_cast_by_a_cascade_leaves_the_filling_to_the_cascade()
    {
        // Calm is shared by the tests, so a copy is changed; writing into it would alter the
        // boards of other tests.
        var rows = (string[])BoardFixture.Calm.Clone();
        // Three 2s side by side give the first check a group to eliminate, which is what fires the
        // blessing.
        rows[^1] = "2 2 2 4 5 1";
        using var f = new BoardFixture(5, rows);
        f.EnterPowers(level: 1);
        var reward = Bless(f, new RewardEffectInfo
        {
            blessingTiming = BlessingTiming.Eliminate, elementSkillType = ElementSkillType.CrossEliminate, EliminateRange = 1, EffectCount = 2,
        });
        var unitTurns = 0;
        f.Board.UnitTurnStarted += () => unitTurns++;
        f.GivePlayerTheTurn();
        f.Board.EndEliminateHandleWithMove();
        // Long enough for the whole cascade, with its casts and fills, to settle.
        f.Advance(20);
        Assert.True(Fired(f, reward) >= 1);
        // One fill chain settles once: one units' turn, whatever the casts did.
        Assert.Equal(1, unitTurns);
        AssertFullBoard(f);
    }

    [Fact]
    public void An_untimed_board_effect_waits_for_the_first_turn_start()
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        f.EnterPowers(level: 1);
        Bless(f, new RewardEffectInfo { elementSkillType = ElementSkillType.UpsetBoardElement });
        Assert.Equal(0, f.Board.Stats.Reshuffles);
        // The effect has no timing, so the first turn start uses it up. The second start must not
        // reshuffle again, and the total stays 1.
        f.Board.ChoseEliminateStart();
        f.Board.ChoseEliminateStart();
        Assert.Equal(1, f.Board.Stats.Reshuffles);
    }

    [Fact]
    public void An_hp_bonus_is_taken_back_when_the_battle_is_left_and_that_cannot_lose_it()
    {
        using var f = new BoardFixture(1, BoardFixture.Calm);
        f.EnterPowers(level: 1);
        var player = f.Root.playerManager;
        (player.MaxHp, player.HP) = (50, 35);
        Bless(f, new RewardEffectInfo { otherSkillType = OtherSkillType.HPChange, Value = 10 });
        Assert.Equal(45, player.HP);
        // HP is put below the bonus of 10, so taking it back gives 4 - 10 = -6. The value is not
        // held at zero, and yet the battle does not count as lost.
        player.HP = 4;
        PlayerPowers.Exit(f.Root);
        Assert.Equal(-6, player.HP);
        Assert.False(f.Board.IsBattleOver);
    }

    /// <summary>
    /// A full board has as many pieces as cells and no two in one place. Whole coordinates show
    /// that nothing is still between cells, and Y below YSize that nothing waits beyond the board.
    /// </summary>
    private static void AssertFullBoard(BoardFixture f)
    {
        var cells = f.Board.ElementList.Select(e => e.Pos).ToList();
        Assert.Equal(f.Controller.XSize * f.Controller.YSize, cells.Count);
        Assert.Equal(cells.Count, cells.Distinct().Count());
        Assert.All(cells, p => Assert.True(p.X == (int)p.X && p.Y == (int)p.Y && p.Y < f.Controller.YSize));
    }
}
