/*
 * Checks how RewardManager turns RewardInfo.json into blessing effects, using one small table held
 * in a constant. Each test writes the table through TableFolder, which must exist before the
 * manager is built because the constructor does the reading. The tests cover the values read, the
 * errors logged on failed lookups, and the exact key reported when a row is malformed.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

public class RewardCatalogueTests
{
    /// <summary>
    /// Reward 301 holds six effects, but the one aimed at "Board" is dropped, so later list indexes
    /// shift by one: effects[3] comes from raw entry 4. Error keys still count raw entries.
    /// </summary>
    private const string Rewards = """
        [{"名称":"炎心","ID":301,"图片路径":"BlessFire","天赋说明":"d","具体效果":[
          {"作用对象":"Other","效果类型":"DamageUp","效果值":2},
          {"发动时机":"TurnStart","发动条件":"BoardElementCount","需要个数":10,"检测元素面板ID":4,"大于需要个数":true,"作用对象":"Other","效果类型":"MPChange","效果值":1},
          {"发动时机":null,"发动条件":"EliminateCount","需要个数":4,"大于需要个数":true,"作用对象":"Unit","单位具体效果":[{"效果类型":"Burn"},{"效果类型":"Stun","效果值":1,"持续时间":null}]},
          {"作用对象":"Board","效果类型":"Nothing"},
          {"发动时机":"Eliminate","发动条件":"BoardElementCount","需要个数":3,"检测元素面板ID":1,"大于需要个数":1,"作用对象":"Element","效果类型":"ElementEliminate","目标元素ID":2,"改变个数":5,"被改变元素ID":9},
          {"作用对象":"Element","效果类型":"SquareEliminate","消除范围":1,"作用次数":2,"是否引导":true}]},
         {"名称":"潮生","ID":302,"图片路径":"BlessWater","天赋说明":"","具体效果":[]}]
        """;

    [Fact]
    public void ReadsEachKindWithItsOwnKeys()
    {
        using var folder = new TableFolder().With("RewardInfo.json", Rewards);

        var manager = new RewardManager();

        var effects = manager.GetRewardInfoByID(301)!.RewardEffectList;
        Assert.Equal(5, effects.Count);
        Assert.Equal((BlessingTiming.None, BlessingCondition.None, OtherSkillType.DamageUp, 2),
            (effects[0].blessingTiming, effects[0].blessingCondition, effects[0].otherSkillType, effects[0].Value));
        // The row says true for the greater-than key, yet IsGreater is expected to be false; raw
        // entry 4 gives the number 1 there and also loads as false.
        Assert.Equal((10, 4, false), (effects[1].CheckElementCount, effects[1].CheckElementID, effects[1].IsGreater));
        Assert.Equal((BlessingTiming.None, 4, false), (effects[2].blessingTiming, effects[2].CheckElementCount, effects[2].IsGreater));
        Assert.Equal([(UnitSkillType.Burn, 0, 0), (UnitSkillType.Stun, 1, 0)],
            effects[2].SkillEffectAttrList.Select(a => (a.SkillEffectType, a.Value, a.DurationTime)));
        // The row also carries 被改变元素ID 9, a key that ElementEliminate does not use, so
        // BeChangeElementID stays 0.
        Assert.Equal((ElementSkillType.ElementEliminate, 2, 5, 0, false),
            (effects[3].elementSkillType, effects[3].ChangeToElementID, effects[3].ChangeElmentCount, effects[3].BeChangeElementID, effects[3].IsGreater));
        Assert.Equal((1, 2, true), (effects[4].EliminateRange, effects[4].EffectCount, effects[4].IsGuide));
        Assert.Equal([301, 302], manager.CanStudyRewardInfoList.Select(r => r.ID));
        Assert.Equal([(1, "元素替换", "1"), (2, "获得天赋", "2")], manager.RewardTypeInfoList.Select(t => (t.ID, t.Name, t.SpritePath)));
    }

    [Fact]
    public void MissesAreLogged()
    {
        using var folder = new TableFolder().With("RewardInfo.json", Rewards);
        var manager = new RewardManager();
        // Opened after the manager is built, so only the lookups below can add lines.
        using var log = new LogCapture();

        Assert.Null(manager.GetRewardInfoByID(9));
        Assert.Null(manager.GetRewardTypeInfoByID(3));
        Assert.NotNull(manager.GetRewardTypeInfoByID(2));

        Assert.Equal(["没有对应id为：9的奖励", "没有对应奖励"], log.At(LogLevel.Error));
    }

    [Theory]
    [InlineData("\"效果值\":2}", "\"效果值\":null}", "具体效果[0].效果值")]
    [InlineData("\"发动时机\":\"TurnStart\"", "\"发动时机\":\"Turnstart\"", "具体效果[1].发动时机")]
    [InlineData("{\"作用对象\":\"Other\",", "{", "具体效果[0].作用对象")]
    [InlineData(",\"大于需要个数\":true,\"作用对象\":\"Other\"", ",\"作用对象\":\"Other\"", "具体效果[1].大于需要个数")]
    [InlineData(",\"是否引导\":true", "", "具体效果[5].是否引导")]
    public void ABrokenEntryStopsTheLoad(string from, string to, string key)
    {
        // Each search text is long enough to match a single place in the table, which keeps the
        // expected key unambiguous.
        using var folder = new TableFolder().With("RewardInfo.json", Rewards.Replace(from, to));

        var error = Assert.Throws<TableFormatException>(() => new RewardManager());

        Assert.Equal(("RewardInfo.json", 0, key), (error.File, error.Row, error.Key));
    }
}
