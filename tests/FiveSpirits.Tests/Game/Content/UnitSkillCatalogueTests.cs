/*
 * Checks how UnitSkillManager turns UnitSkillInfo.json into skills with effect lists. Each test
 * writes its table through TableFolder before it constructs the manager, because the constructor
 * does the reading and a broken row throws from there. An effect text holds records split by
 * semicolons, each a row of comma-separated integers whose third field picks the kind: 1 unit, 2
 * element, 3 other.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

public class UnitSkillCatalogueTests
{
    /// <summary>
    /// The id is an object so that a test can splice in a bare number or a quoted string.
    /// </summary>
    private static string Row(object id, string effects) =>
        $$"""{"技能名称":"技","技能id":{{id}},"技能图片路径":"","技能说明":"","技能效果":"{{effects}}"}""";

    [Fact]
    public void ReadsTheThreeEffectKindsAndDropsOthers()
    {
        // The text of id 0 is no effect record, yet it loads as an empty list. The last of id 5's
        // five records has kind 9 and is dropped, so four remain, in text order.
        var table = $"[{Row(0, "junk")},{Row("\"5\"", "-1,0,1,-2,1013,1,1;0,0,3,1001,2;0,0,2,-1,-1,1002,3;0,0,2,-1,1,1001;0,0,9,1,1")}]";
        using var folder = new TableFolder().With("UnitSkillInfo.json", table);

        var manager = new UnitSkillManager();

        Assert.Empty(manager.GetUnitSkillInfoByID(0)!.unitSkillEffectInfoList);
        var effects = manager.GetUnitSkillInfoByID(5)!.unitSkillEffectInfoList;
        Assert.Equal([SkillEffectObject.Unit, SkillEffectObject.Other, SkillEffectObject.Element, SkillEffectObject.Element],
            effects.Select(e => e.skillEffectObject));
        var shield = effects[0];
        Assert.Equal((BlessingTiming.UnitCreate, -2, UnitSkillType.Shield, 1, 1),
            (shield.blessingTiming, shield.unitSkillInfo.TargetUnit, shield.unitSkillInfo.unitSkillType, shield.unitSkillInfo.value, shield.unitSkillInfo.time));
        Assert.Equal((BlessingTiming.None, OtherSkillType.HPChange, 2), (effects[1].blessingTiming, effects[1].otherSkillInfo.otherSkillType, effects[1].otherSkillInfo.Value));
        Assert.Equal((-1, -1, ElementSkillType.ToBlock, 3), (effects[2].elementSkillInfo.TargetElement,
            effects[2].elementSkillInfo.EffectElementCount, effects[2].elementSkillInfo.elementSkillType, effects[2].elementSkillInfo.BlockHP));
        // Type 1001 ends at field 5 and leaves BlockHP at 0, while type 1002 is refused without
        // field 6.
        Assert.Equal((ElementSkillType.ToLock, 0), (effects[3].elementSkillInfo.elementSkillType, effects[3].elementSkillInfo.BlockHP));
    }

    [Theory]
    [InlineData("0,0,1,-2,1005,1,1", "UnitSkillType")]
    [InlineData("0,0,1,-2", "第 0 条效果缺少第 4 个字段")]
    [InlineData("0,0,2,-1,-1,1002", "缺少第 6 个字段")]
    [InlineData("0,0,3,1001,x", "\"x\" 不是整数")]
    [InlineData("", "为空")]
    public void ABrokenEffectTextStopsTheLoad(string effects, string message)
    {
        using var folder = new TableFolder().With("UnitSkillInfo.json", $"[{Row(0, "")},{Row(3, effects)}]");

        var error = Assert.Throws<TableFormatException>(() => new UnitSkillManager());

        // Row is the zero-based place in the array, not the skill id: the bad skill has id 3 but
        // stands at row 1.
        Assert.Equal(("UnitSkillInfo.json", 1, "技能效果"), (error.File, error.Row, error.Key));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void AMissedSkillIsLogged()
    {
        using var folder = new TableFolder().With("UnitSkillInfo.json", $"[{Row(0, "")}]");
        var manager = new UnitSkillManager();
        using var log = new LogCapture();

        Assert.Null(manager.GetUnitSkillInfoByID(4));

        Assert.Equal(["没用id为：4的怪物技能!"], log.At(LogLevel.Error));
    }
}
