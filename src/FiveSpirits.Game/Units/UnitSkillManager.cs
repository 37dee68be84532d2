/*
 * Reads the skill table into a list on construction and finds skills in it by id; an unknown id is
 * logged and gives null, which callers must handle.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The enemies' skill catalogue; using the skills lives beside it.</summary>
public partial class UnitSkillManager
{
    public const string UnitSkillFile = "UnitSkillInfo.json";

    public List<UnitSkillInfo> AllUnitSkillInfoList = [];

    public UnitSkillManager()
    {
        ParseUnitSkillInfoJson();
    }

    /// <summary>
    /// Appends to the list, so a second call would hold each row twice.
    /// </summary>
    public void ParseUnitSkillInfoJson()
    {
        foreach (var row in JsonTable.Read(UnitSkillFile)) AllUnitSkillInfoList.Add(UnitSkillRowReader.Read(row));
    }

    public UnitSkillInfo? GetUnitSkillInfoByID(int id)
    {
        var found = AllUnitSkillInfoList.Find(s => s.ID == id);
        if (found is null) Log.Error("没用id为：" + id + "的怪物技能!");
        return found;
    }
}
