/*
 * Builds one UnitInfo from a table row for UnitManager's catalogue, taking plain columns directly
 * and splitting the size and passive skill columns at their commas. A malformed size or skill id
 * throws through row.Fail, so no half-read definition is returned.
 */
namespace FiveSpirits.Game;

/// <summary>Turns one row of the unit table into a definition.</summary>
internal static class UnitRowReader
{
    public static UnitInfo Read(TableRow row)
    {
        var unit = new UnitInfo
        {
            Name = row.Text("名称"),
            UnitID = row.IntFromText("id"),
            UnitSpritePath = row.Text("图片路径"),
            Introduce = row.Text("说明"),
        };
        (unit.SizeX, unit.SizeY) = ReadSize(row);
        unit.Strength = row.IntFromText("强度值");
        unit.AttackPoint = row.IntFromText("攻击力");
        unit.HP = row.IntFromText("血量");
        unit.ActInterval = row.IntFromText("行动间隔");
        unit.MoveSpeed = row.IntFromText("移动速度");
        unit.RecoverMP = row.IntFromText("回怒值");
        unit.DamageToMP = row.IntFromText("转怒值");
        unit.ActiveSkillID = row.LenientInt("主动技能id");
        unit.UnactiveSkillIDList = ReadIdList(row, "被动技能id");
        return unit;
    }

    private static (int X, int Y) ReadSize(TableRow row)
    {
        // "2,1" gives (2, 1), while "2" has one part and throws. Whether the size is a supported
        // footprint is decided later, in Unit.ParseSize.
        var parts = row.Text("大小").Split(',');
        if (parts.Length != 2 || !TableRow.TryParseInt(parts[0], out var x) || !TableRow.TryParseInt(parts[1], out var y))
            throw row.Fail("大小", "应为 \"x,y\", 实际为 \"" + row.Text("大小") + "\"");
        return (x, y);
    }

    private static List<int> ReadIdList(TableRow row, string key)
    {
        var text = row.Text(key);
        var list = new List<int>();
        // Splitting empty text would still yield one empty part, so a unit without passive skills
        // returns early with an empty list.
        if (text.Length == 0) return list;
        foreach (var part in text.Split(','))
        {
            if (!TableRow.TryParseInt(part, out var id)) throw row.Fail(key, "\"" + part + "\" 不是整数");
            list.Add(id);
        }

        return list;
    }
}
