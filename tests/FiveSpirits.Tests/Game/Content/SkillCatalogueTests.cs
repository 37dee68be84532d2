/*
 * Checks which keys SkillManager reads from SkillInfo.json for each skill type, and what it does
 * when a needed key is missing or of the wrong type. Rows are built by a helper and written
 * through TableFolder before the manager is constructed. The last test covers the SkillInfo
 * constructors without any table.
 */
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

public class SkillCatalogueTests
{
    /// <summary>
    /// The extra text is spliced in straight after the directed value, so it must begin with a
    /// comma. The directed text is raw JSON, which lets a test pass 1 or null.
    /// </summary>
    private static string Row(int id, string kind, string extra, string directed = "true") =>
        $$"""{"名称":"s","ID":{{id}},"图片路径":"Fire","技能说明":"d","等级":1,"价格":0,"冷却":0,"魔法":5,"技能类型":"{{kind}}","指向性":{{directed}}{{extra}},"具体效果":[{"效果类型":"Burn","效果值":1,"持续时间":2}]}""";

    [Fact]
    public void ReadsOnlyTheKeysOfTheSkillsKind()
    {
        var table = "[" + string.Join(",",
            Row(1, "UpsetBoardElement", ""),
            Row(2, "CrossEliminate", ",\"范围\":2,\"目标元素面板ID\":3", directed: "1"),
            Row(3, "ElementChange", ",\"被转化元素面板ID\":2,\"目标元素面板ID\":4", directed: "null"),
            Row(4, "ElementEliminate", ",\"消除的元素面板ID\":5"),
            Row(5, "ElementAdd", ",\"增加的元素面板ID\":1,\"范围\":3")) + "]";
        using var folder = new TableFolder().With("SkillInfo.json", table);

        var manager = new SkillManager();

        var read = manager.AllSkillInfoList.Select(s => (s.SkillID, s.IsDirectivity, s.Range, s.ChangeElementIDInBoard, s.TargetElementIDInBoard));
        // Keys foreign to a type are ignored: the cross drops its target id 3 and the add drops
        // its range 3. A directed value of 1 or null reads as false.
        Assert.Equal([(1, true, 0, 0, 0), (2, false, 2, 0, 0), (3, false, 0, 2, 4), (4, true, 0, 5, 0), (5, true, 0, 0, 1)], read);
        Assert.All(manager.AllSkillInfoList, s => Assert.Equal(0, s.ChangeCount));
        Assert.Equal((UnitSkillType.Burn, 1, 2), (manager.GetSkillInfoByID(2)!.SkillEffectAttrList[0].SkillEffectType,
            manager.GetSkillInfoByID(2)!.SkillEffectAttrList[0].Value, manager.GetSkillInfoByID(2)!.SkillEffectAttrList[0].DurationTime));
        Assert.Null(manager.GetSkillInfoByID(9));
    }

    [Theory]
    [InlineData(",\"范围\":\"2\"", "范围")]
    [InlineData("", "范围")]
    public void ACrossWithoutAnIntegerRangeStopsTheLoad(string extra, string key)
    {
        // The valid skill comes first, so the broken one is row 1, counted from zero.
        using var folder = new TableFolder().With("SkillInfo.json", $"[{Row(1, "UpsetBoardElement", "")},{Row(2, "CrossEliminate", extra)}]");

        var error = Assert.Throws<TableFormatException>(() => new SkillManager());

        Assert.Equal((1, key), (error.Row, error.Key));
    }

    [Fact]
    public void TheBlessingConstructorsStartEmpty()
    {
        var cross = new SkillInfo(ElementSkillType.CrossEliminate, 2);
        // The second argument lands by type: as the range for a cross, but as the element to
        // change here.
        var change = new SkillInfo(ElementSkillType.ElementChange, 1, 3, 4);

        Assert.Equal((2, 0, 0, 0, 0), (cross.Range, cross.SkillID, cross.CostMP, cross.ChangeCount, cross.SkillEffectAttrList.Count));
        Assert.Equal((1, 3, 4, 0), (change.ChangeElementIDInBoard, change.TargetElementIDInBoard, change.ChangeCount, change.Range));
    }
}
