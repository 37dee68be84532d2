using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public partial class ElementManager
{
    /// <summary>
    /// Rebuilds the possessed list from a save. A save may come from an older catalogue or be edited
    /// by hand: an unknown or repeated id is skipped, a level the element lacks is brought to the
    /// nearest level it has, a missing level keeps the element's current one. Each such repair is a
    /// warning; the rest of the save loads as written.
    /// </summary>
    public void LoadData(List<int> elementIDList, List<int> LevelList)
    {
        PossessElementInfoList.Clear();
        for (var i = 0; i < elementIDList.Count; i++)
        {
            var id = elementIDList[i];
            var element = FindElement(id);
            if (element is null || element.elementLevelInfoList.Count == 0)
            {
                Log.Warning("存档中的元素id为：" + id + "的元素不存在或不可拥有，已跳过");
                continue;
            }

            if (PossessElementInfoList.Contains(element))
            {
                Log.Warning("存档中的元素id为：" + id + "重复，已跳过");
                continue;
            }

            var level = i < LevelList.Count ? LevelList[i] : element.CurrentLevel;
            var levelInfo = GetElementLevelInfoByLevel(element, level) ?? NearestLevel(element, level);
            element.CurrentLevel = levelInfo.Level;
            element.SetByLevelInfo(levelInfo);
            PossessElementInfoList.Add(element);
        }
        UpdateElementPanelSlot();
    }

    /// <summary>Every element back to the level the element table gives it, before a reset reads the initial save.</summary>
    public void RestoreDefaults()
    {
        foreach (var element in AllElementInfoList)
        {
            if (!_tableLevels.TryGetValue(element, out var level)) continue;
            element.CurrentLevel = level;
            UpdateOneElementLevel(element);
        }
    }

    private readonly Dictionary<ElementInfo, int> _tableLevels = [];

    // Called once the table is read, before any save changes a level.
    private void RememberTableLevels()
    {
        foreach (var element in AllElementInfoList) _tableLevels[element] = element.CurrentLevel;
    }

    private static ElementLevelInfo NearestLevel(ElementInfo element, int level)
    {
        var nearest = ClosestLevel(element, level);
        Log.Warning("存档中元素id为：" + element.ID + "的等级" + level + "不存在，改为等级" + nearest.Level);
        return nearest;
    }

    /// <summary>The level entry of <paramref name="element"/> nearest to <paramref name="level"/>; the element has at least one.</summary>
    private static ElementLevelInfo ClosestLevel(ElementInfo element, int level) =>
        element.elementLevelInfoList.MinBy(l => Math.Abs((long)l.Level - level))!;
}
