/*
 * Reads the enemy table and the wave formations into two lists when the manager is constructed,
 * then answers look-ups by id from them. Look-ups hand out the shared catalogue row itself, so
 * UnitCreateSystem.CopyOf deep-copies it for a caller that needs its own. Nothing here catches a
 * failing row, so its exception leaves the constructor.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The enemy catalogue and the formations of special waves; the battle side lives beside it.</summary>
public partial class UnitManager
{
    public const string UnitFile = "UnitInfoWithSkill.json";
    public const string FormationFile = "UnitFormationInfo.json";

    public List<UnitInfo> AllUnitInfoList = [];
    public List<UnitFormation> AllUnitFormationList = [];

    public UnitManager()
    {
        ParseUnitInfoWithSkill();
        ParseUnitFormationJson();
    }

    public void ParseUnitInfoWithSkill()
    {
        foreach (var row in JsonTable.Read(UnitFile)) AllUnitInfoList.Add(UnitRowReader.Read(row));
    }

    public void ParseUnitFormationJson()
    {
        foreach (var row in JsonTable.Read(FormationFile))
        {
            var formation = new UnitFormation { UnitFormationID = row.Int("id") };
            foreach (var turn in row.Objects("unitinfo"))
            {
                var pairs = new List<Vector2>();
                // X carries the column and Y the unit id; a float keeps whole numbers of this
                // size, such as 21001, exact.
                foreach (var pair in turn.Objects("unit_xpos_id"))
                    pairs.Add(new Vector2(pair.Int("xpos"), pair.Int("unitid")));
                formation.AllTurnUnitPos_IDList.Add(pairs);
            }

            AllUnitFormationList.Add(formation);
        }
    }

    public UnitInfo? GetUnitInfoByID(int id)
    {
        // With duplicate ids the earliest row wins.
        var found = AllUnitInfoList.Find(u => u.UnitID == id);
        if (found is null) Log.Error("没有对应id为 " + id + " 单位！");
        return found;
    }

    public UnitFormation? GetUnitFormationByID(int id) => AllUnitFormationList.Find(f => f.UnitFormationID == id);
}
