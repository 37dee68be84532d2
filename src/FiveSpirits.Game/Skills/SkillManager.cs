/*
 * Loads the skill table into SkillInfo records when the manager is constructed, and finds them by
 * id. ReadSkill takes the columns common to all rows, then those the skill type calls for. The
 * records also carry battle state, since casts and turn starts change their Timer, so a lookup
 * returns the shared instance and not a copy.
 */
namespace FiveSpirits.Game;

/// <summary>The player's skill catalogue; the battle side lives beside it.</summary>
public partial class SkillManager
{
    public const string SkillFile = "SkillInfo.json";

    private bool _catalogueRead;

    public List<SkillInfo> AllSkillInfoList = [];

    public SkillManager()
    {
        Init();
    }

    /// <summary>Reads the table once; calling it again changes nothing.</summary>
    public void Init()
    {
        if (_catalogueRead) return;
        _catalogueRead = true;
        ParseSkillJson();
    }

    public void ParseSkillJson()
    {
        foreach (var row in JsonTable.Read(SkillFile)) AllSkillInfoList.Add(ReadSkill(row));
    }

    /// <summary>
    /// Null for an unknown id; if two rows share an id, the earlier one wins.
    /// </summary>
    public SkillInfo? GetSkillInfoByID(int id) => AllSkillInfoList.Find(s => s.SkillID == id);

    private static SkillInfo ReadSkill(TableRow row)
    {
        var name = row.String("名称");
        var id = row.Int("ID");
        var spritePath = row.String("图片路径");
        var introduce = row.String("技能说明");
        var level = row.Int("等级");
        var price = row.Int("价格");
        var coolTime = row.Int("冷却");
        var costMP = row.Int("魔法");
        var kind = row.Enum<ElementSkillType>("技能类型");
        var directed = row.IsTrue("指向性");
        // Types without a case below, such as UpsetBoardElement, keep all three at 0.
        int range = 0, change = 0, target = 0;
        switch (kind)
        {
            // Range counts cells out from the centre: 1 covers at most 5 cells as a cross and 9 as
            // a square.
            case ElementSkillType.CrossEliminate or ElementSkillType.SquareEliminate:
                range = row.Int("范围");
                break;
            case ElementSkillType.ElementChange:
                change = row.Int("被转化元素面板ID");
                target = row.Int("目标元素面板ID");
                break;
            case ElementSkillType.ElementEliminate:
                change = row.Int("消除的元素面板ID");
                break;
            case ElementSkillType.ElementAdd:
                target = row.Int("增加的元素面板ID");
                break;
        }

        var effects = ElementEffectReader.ReadEffects(row, "具体效果", allowNumberText: false);
        return new SkillInfo(name, id, spritePath, introduce, level, price, coolTime, costMP, kind, directed,
            range, change, target, effects);
    }
}
