using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

public class ElementCatalogueTests
{
    private const string Effects = """
        [{"id":1,"具体效果":[{"效果类型":"EliminateDamage1","效果值":0,"持续时间":0},{"效果类型":"8","效果值":2,"持续时间":3}]}]
        """;

    private static string Level(int level, object attack) =>
        $$"""{"等级":{{level}},"花费":0,"效果说明":"e{{level}}","升级说明":"u","升级花费":"{{level * 10}}","范围":1,"伤害":{{attack}},"血量":"12","元素效果id":1}""";

    private static string Normal(int id, string levels, string quality = "\"品质\":\"Common\",") =>
        $$"""{"名称":"火精灵","ID":{{id}},"图片路径":"Fire","元素说明":"x","元素类型":"Normal",{{quality}}"价格":0,"当前等级":1,"元素类型ID":1,"被动1解锁等级":3,"技能解锁等级":8,"被动解锁2等级":12,"技能ID":101,"天赋ID":301,"不同等级效果":[{{levels}}]}""";

    private const string Block = """{"名称":"石块","ID":201,"图片路径":"Block","元素说明":null,"元素类型":"Block"}""";

    private static TableFolder Folder(string elements) =>
        new TableFolder().With("ElementEffectInfo.json", Effects).With("ElementInfo.json", elements);

    [Fact]
    public void LoadsLevelsLenientlyAppliesTheCurrentLevelAndShopsEverything()
    {
        using var folder = Folder($"[{Normal(221, Level(1, 5) + "," + Level(2, "\"12\""))},{Block},{Normal(222, Level(1, 3))}]");

        var manager = new ElementManager();

        var fire = manager.GetElementInfoByID(221)!;
        Assert.Equal([1, 2], fire.elementLevelInfoList.Select(l => l.Level));
        Assert.Equal([5, 12], fire.elementLevelInfoList.Select(l => l.AttackPoint));
        Assert.Equal((1, 5, 12, "e1"), (fire.CurrentLevel, fire.AttackPoint, fire.ElementHP, fire.EffectIntroduce));
        Assert.Equal(UnitSkillType.Poison, fire.SkillEffectList[1].SkillEffectType);
        Assert.Equal([221, 201, 222], manager.CanShopElementInfoList.Select(e => e.ID));
        Assert.Same(fire, manager.CanShopElementInfoList[0]);
        var playerPossess = new List<ElementInfo>();
        var playerShop = new List<ElementInfo>();
        manager.AdoptPlayerLists(playerPossess, playerShop);
        manager.LoadData([222], [1]);
        Assert.Same(playerShop, manager.CanShopElementInfoList);
        Assert.Equal([221, 201, 222], playerShop.Select(e => e.ID));
        Assert.Equal([222], playerPossess.Select(e => e.ID));
        var block = manager.GetElementInfoByID(201)!;
        Assert.Equal((ElementType.Block, 0, ""), (block.elementType, block.elementLevelInfoList.Count, block.Introduce));
    }

    [Fact]
    public void LevelsNamingOneEffectRowOwnSeparateLists()
    {
        using var folder = Folder($"[{Normal(221, Level(1, 5) + "," + Level(2, 9))}]");
        var manager = new ElementManager();
        var fire = manager.AllElementInfoList[0];

        fire.SetByLevelInfo(fire.elementLevelInfoList[1]);

        Assert.Equal(9, fire.elementLevelInfoList[1].SkillEffectList[0].Value);
        Assert.Equal(5, fire.elementLevelInfoList[0].SkillEffectList[0].Value);
        Assert.Equal(0, manager.ElementEffectInfoList[0].SkillEffectList[0].Value);
        Assert.NotSame(fire.elementLevelInfoList[0].SkillEffectList, fire.elementLevelInfoList[1].SkillEffectList);
    }

    [Theory]
    [InlineData("NoQuality", 0, "品质")]
    [InlineData("Fraction", 0, "不同等级效果[1].伤害")]
    [InlineData("BadKind", 1, "元素类型")]
    [InlineData("UnknownEffect", 0, "不同等级效果[0].元素效果id")]
    [InlineData("TextId", 1, "ID")]
    public void ABrokenRowStopsTheLoadNamingFileRowAndKey(string fault, int row, string key)
    {
        var table = fault switch
        {
            "NoQuality" => $"[{Normal(221, Level(1, 5), quality: "")}]",
            "Fraction" => $"[{Normal(221, Level(1, 5) + "," + Level(2, "12.5"))}]",
            "BadKind" => $"[{Block},{Block.Replace("\"Block\"}", "\"Stone\"}")}]",
            "UnknownEffect" => $"[{Normal(221, Level(1, 5).Replace("\"元素效果id\":1", "\"元素效果id\":7"))}]",
            _ => $"[{Block},{Block.Replace("201", "\"201\"")}]",
        };
        using var folder = Folder(table);

        var error = Assert.Throws<TableFormatException>(() => new ElementManager());

        Assert.Equal(("ElementInfo.json", row, key), (error.File, error.Row, error.Key));
        Assert.Contains("ElementInfo.json", error.Message);
        Assert.Contains(key, error.Message);
    }

    [Fact]
    public void LoadDataRebuildsThePossessedListInSaveOrder()
    {
        using var folder = Folder($"[{Normal(221, Level(1, 5) + "," + Level(2, 7) + "," + Level(3, 9))},{Normal(222, Level(1, 3))}]");
        var manager = new ElementManager();
        using var log = new LogCapture();

        manager.LoadData([222, 221], [1, 3]);

        Assert.Equal([222, 221], manager.PossessElementInfoList.Select(e => e.ID));
        Assert.Equal((3, 9), (manager.PossessElementInfoList[1].CurrentLevel, manager.PossessElementInfoList[1].AttackPoint));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void LoadDataRepairsWhatTheCatalogueLacksAndKeepsTheRest()
    {
        using var folder = Folder($"[{Normal(221, Level(1, 5) + "," + Level(2, 7))},{Block},{Normal(222, Level(1, 3))},{Normal(223, Level(1, 4))}]");
        var manager = new ElementManager();
        using var log = new LogCapture();

        manager.LoadData([999, 221, 201, 222, 221, 223], [4, 9, 1, 0, 1]);

        Assert.Equal([221, 222, 223], manager.PossessElementInfoList.Select(e => e.ID));
        Assert.Equal([2, 1, 1], manager.PossessElementInfoList.Select(e => e.CurrentLevel));
        Assert.Equal(7, manager.PossessElementInfoList[0].AttackPoint);
        Assert.Equal(5, log.At(LogLevel.Warning).Count());
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void AMissedLookUpListsTheCatalogueThenSaysTheIdIsMissing()
    {
        using var folder = Folder($"[{Normal(221, Level(1, 5))},{Block}]");
        var manager = new ElementManager();
        using var log = new LogCapture();

        Assert.Null(manager.GetElementInfoByID(7));
        Assert.Null(manager.GetElementEffectInfoByID(7));

        Assert.Equal(["221", "201", "id为：7的元素不存在"], log.Lines.Select(l => l.Text));
    }
}
