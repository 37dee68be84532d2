using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The development option that plays a battle with every element at one level, leaving the save alone.</summary>
public partial class ElementManager
{
    private readonly List<(ElementInfo Element, int Level)> _levelsBeforeRun = [];

    /// <summary>
    /// Sets every owned element, and every element the board-id map names, to <paramref name="level"/>
    /// (an element without that level takes its nearest one), remembering the levels it had.
    /// </summary>
    public void ApplyRunLevels(int level)
    {
        RestoreRunLevels();
        var elements = new List<ElementInfo>(PossessElementInfoList);
        foreach (var pair in BoardElementIDToElementInfoIDList)
            if (FindElement((int)pair.Y) is { } e && !elements.Contains(e)) elements.Add(e);
        foreach (var element in elements)
        {
            if (element.elementLevelInfoList.Count == 0) continue;
            _levelsBeforeRun.Add((element, element.CurrentLevel));
            var info = GetElementLevelInfoByLevel(element, level) ?? ClosestLevel(element, level);
            element.SetByLevelInfo(info);
        }
        Log.Message("元素等级设为 " + level + " (仅本次运行)");
    }

    /// <summary>Puts back the levels the elements had before <see cref="ApplyRunLevels"/>.</summary>
    public void RestoreRunLevels()
    {
        foreach (var (element, level) in _levelsBeforeRun)
        {
            element.CurrentLevel = level;
            UpdateOneElementLevel(element);
        }
        _levelsBeforeRun.Clear();
    }
}
