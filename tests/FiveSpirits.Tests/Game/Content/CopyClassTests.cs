/*
 * Pins down which references are shared and which are separate when game data is drawn, applied or
 * copied. RandomGet must leave its source list alone, SetByLevelInfo deliberately shares the
 * level's effect list with the element, and the deep copies must share nothing with their
 * original. Most tests change one side and then look at the other, because equal values alone
 * would not reveal a shared list.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

public class CopyClassTests
{
    /// <summary>
    /// Asking for more than there is gives the whole list and logs an error: 7 out of 5 yields 5.
    /// Asking for none, or for a negative number, gives an empty list and logs nothing, even when
    /// the source is empty.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3, false)]
    [InlineData(5, 7, 5, true)]
    [InlineData(0, 2, 0, true)]
    [InlineData(0, 0, 0, false)]
    [InlineData(5, -1, 0, false)]
    public void RandomGetDrawsDistinctItemsAndLeavesTheSource(int size, int getCount, int expected, bool logs)
    {
        using var log = new LogCapture();
        // Items start at 10, so size 5 gives 10 to 14 and an index returned in place of an item
        // would be caught.
        var source = Enumerable.Range(10, size).ToList();

        var picked = CopyClass.RandomGet(source, getCount);

        Assert.Equal(expected, picked.Count);
        Assert.Equal(expected, picked.Distinct().Count());
        Assert.All(picked, p => Assert.Contains(p, source));
        // Compares order as well as content, so shuffling the source in place would fail.
        Assert.Equal(Enumerable.Range(10, size), source);
        Assert.Equal(logs ? ["总数量不够！"] : [], log.At(LogLevel.Error));
    }

    [Fact]
    public void SetByLevelInfoSharesTheLevelListAndWritesTheDamage()
    {
        var effects = new List<SkillEffectAttr> { new(UnitSkillType.EliminateDamage1, 1, 0), new(UnitSkillType.Burn, 2, 2) };
        var level = new ElementLevelInfo(2, 0, "e", "u", 100, 1, 9, 30, effects);
        var element = new ElementInfo(221, "火", "说明", "Fire", ElementType.Normal);

        element.SetByLevelInfo(level);

        Assert.Same(effects, element.SkillEffectList);
        // The level's attack of 9 is written into the EliminateDamage1 effect, and it shows in the
        // level's own list because that list is shared.
        Assert.Equal(9, effects[0].Value);
        Assert.Equal((2, 9, 30, 1), (element.CurrentLevel, element.AttackPoint, element.ElementHP, element.Range));
        // The sharing works the other way too: a change made through the element reaches the
        // level.
        element.SkillEffectList[1].Value = 5;
        Assert.Equal(5, level.SkillEffectList[1].Value);
        Assert.Equal("", element.Introduce);
    }

    [Fact]
    public void DeepCopyOfAUnitDefinitionSharesNothing()
    {
        var original = new UnitInfo { UnitID = 21001, Name = "史莱姆", HP = 10, UnactiveSkillIDList = [3, 4] };

        var copy = CopyClass.DeepCopyWithBinarySerialize(original);
        // Touches a number, a string, a list item and the list's length, so a copy that shares the
        // skill list fails on the last two.
        copy.HP = 99;
        copy.Name = "x";
        copy.UnactiveSkillIDList[0] = 7;
        copy.UnactiveSkillIDList.Add(8);

        Assert.NotSame(original, copy);
        Assert.Equal((21001, "史莱姆", 10), (original.UnitID, original.Name, original.HP));
        Assert.Equal([3, 4], original.UnactiveSkillIDList);
    }

    /// <summary>
    /// Covers a filled unit, one whose name and list are null, and an effect with its optional
    /// members set. Typed as object so that both kinds of record fit one theory.
    /// </summary>
    public static TheoryData<object> FlatRecords() => new()
    {
        new UnitInfo { UnitID = 21001, Name = "史莱姆", UnitSpritePath = "p", Introduce = "i", Strength = 2, SizeX = 1, SizeY = 2, HP = 10,
            AttackPoint = 3, ActInterval = 4, MoveSpeed = 5, RecoverMP = 6, DamageToMP = 7, ActiveSkillID = 8, UnactiveSkillIDList = [3, 4] },
        new UnitInfo { Name = null!, UnactiveSkillIDList = null! },
        new SkillEffectAttr(UnitSkillType.Burn, 2, 3) { Range = 4, blessingTiming = BlessingTiming.Eliminate, skillStartCondition = BlessingCondition.TurnTimer },
    };

    // The flat records are copied field by field, not by the round trip: the copy must be the one the round trip makes.
    [Theory]
    [MemberData(nameof(FlatRecords))]
    public void FlatRecordsCopyAsTheJsonRoundTripDoes(object original)
    {
        // System.Text.Json skips public fields unless told otherwise, and a skipped field would
        // drop out of the comparison unnoticed.
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        // Serialises by run-time type, because the declared type here is only object.
        string Json(object o) => System.Text.Json.JsonSerializer.Serialize(o, o.GetType(), options);
        var roundTrip = System.Text.Json.JsonSerializer.Deserialize(Json(original), original.GetType(), options)!;

        var copy = CopyClass.DeepCopyWithBinarySerialize(original);

        Assert.NotSame(original, copy);
        // Compared as JSON text, so a member the field-by-field copy forgets shows up as a
        // difference.
        Assert.Equal(Json(roundTrip), Json(copy));
        // Equal text cannot show that a list is shared, so identity is checked apart; the record
        // with a null list has nothing to check.
        if (original is UnitInfo { UnactiveSkillIDList: not null } unit) Assert.NotSame(unit.UnactiveSkillIDList, ((UnitInfo)copy).UnactiveSkillIDList);
    }

    [Fact]
    public void DeepCopyOfAnElementKeepsItsOwnAliasingAndNoSharedReference()
    {
        var level = new ElementLevelInfo(1, 0, "", "", 0, 1, 5, 20, [new(UnitSkillType.EliminateDamage1, 0, 0)]);
        var element = new ElementInfo(221, "火", "", "Fire", ElementType.Normal, ElementQuality.Common, 0, 1, 1, 3, 8, 10,
            101, 1, [level]);
        // Makes the element and its level hold the same effect list, the aliasing that the copy
        // has to reproduce, and writes the attack of 5 into the effect.
        element.SetByLevelInfo(level);

        var copy = CopyClass.DeepCopyWithBinarySerialize(element);

        Assert.NotSame(element.elementLevelInfoList[0], copy.elementLevelInfoList[0]);
        Assert.NotSame(element.SkillEffectList[0], copy.SkillEffectList[0]);
        // A plain JSON round trip would give the copy two separate lists. Here the copied element
        // and its copied level must still share one, so a change through either is seen by both.
        Assert.Same(copy.elementLevelInfoList[0].SkillEffectList, copy.SkillEffectList);
        Assert.Equal((5, UnitSkillType.EliminateDamage1), (copy.SkillEffectList[0].Value, copy.SkillEffectList[0].SkillEffectType));
    }

    [Fact]
    public void ListCopyCopiesEveryItemInOrder()
    {
        var formation = new UnitFormation { UnitFormationID = 1, AllTurnUnitPos_IDList = [[new Vector2(1, 21001)], [new Vector2(3, 21006)]] };
        var list = new List<UnitFormation> { formation };

        var copy = CopyClass.CopyListWithBinarySerialize(list);
        // Replaces an item two lists deep, so the inner lists have to be copied as well as the
        // outer one.
        copy[0].AllTurnUnitPos_IDList[1][0] = new Vector2(2, 2);

        Assert.NotSame(formation, copy[0]);
        Assert.Equal(new Vector2(3, 21006), formation.AllTurnUnitPos_IDList[1][0]);
        Assert.Equal(new Vector2(1, 21001), copy[0].AllTurnUnitPos_IDList[0][0]);
    }
}
