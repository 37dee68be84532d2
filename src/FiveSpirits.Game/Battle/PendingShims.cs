// Temporary stand-ins for types other branches are building; each block goes away as soon as
// the real type is merged. Nothing here is meant to last.
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public enum ElementType { Normal = 0, Block = 1, Blank = 2, Building = 3 }

public enum Direction { Up = 0, Down = 1, Right = 2, Left = 3 }

public enum TurnStageType
{
    /// <summary>
    /// The one stage in which ClickElementSystem.IsSelectable accepts a piece; in the others
    /// ClickBall returns without selecting or swapping.
    /// </summary>
    PlayerCanHandle = 0,
    ElementEliminate_Fall_Filling = 1,
    ElementEliminate_Fall_Fill_End = 2,
    UnitDoStatus = 3,
    UnitAct = 4,
}

public enum BlessingTiming { None = 0, Eliminate = 1, TurnStart = 2, TurnEnd = 3, UseSkill = 4, UnitTakeDamage = 5, UnitDead = 6, UnitCreate = 7 }

public enum UnitSkillType { None = 0, EliminateDamage1 = 5, EliminateDamage2 = 6, Poison = 8, Stun = 10, AllGuard = 1001 }

public class SkillEffectAttr
{
    public UnitSkillType SkillEffectType;
    public int Value;
    public int DurationTime;
}

public class ElementInfo
{
    public string Name = "";
    public int ID;
    public string SpritePath = "";
    public ElementType elementType;
    public int PassiveOneLevel;
    public int CurrentLevel;
    public int Range;
    public int AttackPoint;
    public List<SkillEffectAttr> SkillEffectList = [];
    /// <summary>
    /// Hits left on a block. Element.BlockTakeDamage subtracts from this field in place, so pieces
    /// holding the same info object would wear down together.
    /// </summary>
    public int BlockHP;

    public ElementInfo() { }

    public ElementInfo(int id, string name, string elementintroduce, string spritePath, ElementType elementtype)
    {
        ID = id;
        Name = name;
        SpritePath = spritePath;
        elementType = elementtype;
    }
}

public class GridInfo
{
    public int ItemID;
    public int PosX;
    public int PosY;
}

public class MapInfo
{
    public int MapID;
    public List<GridInfo> ElementIDInfoList = [];
    public List<GridInfo> TerrainInfoList = [];
    public List<GridInfo> UnitInfoList = [];
}

public class StageInfo
{
    public int StageID;
    public int RewardGold;
    public bool IsClear;
}

public partial class StageManager
{
    public StageInfo? CurrentStageInfo;
    public MapInfo? CurrentMapInfo;

    public void LoadMapSet() { }
}

public partial class PlayerManager
{
    public int TurnCount;
    public int AttackRange;
    public int BlockRange = 1;
    public int AttackValue;
}

public partial class ElementManager
{
    public readonly List<ElementInfo> ElementInfoList = [];

    /// <summary>
    /// Scans in list order, so the first entry wins if two share an ID; an unknown ID gives null,
    /// which callers must handle.
    /// </summary>
    public ElementInfo? GetElementInfoByID(int id)
    {
        foreach (var info in ElementInfoList)
            if (info.ID == id) return info;
        return null;
    }
}

public delegate bool MainQuestCondition();

public class GameManager
{
    private readonly List<(MainQuestCondition Condition, Action Action)> _waits = [];

    public static GameManager? Instance { get; set; }

    public TaskManager TaskManager = new();
    public PlayerManager playerManager = new();
    public ElementManager elementManager = new();
    public StageManager stageManager = new();
    public Action? MainAction;

    /// <summary>
    /// Tests the condition at once and, if it already holds, runs the action before returning;
    /// otherwise the pair waits for Tick. A caller must have its own state ready before the call,
    /// since the action may run inside it.
    /// </summary>
    public void StartMainLineDelayQuest(MainQuestCondition condition, Action action)
    {
        if (condition()) action();
        else _waits.Add((condition, action));
    }

    public void Tick()
    {
        // Runs before the waits, so their conditions see what the task callbacks changed in this
        // same tick.
        TaskManager.Update();
        for (var i = 0; i < _waits.Count; i++)
        {
            if (!_waits[i].Condition()) continue;
            var a = _waits[i].Action;
            // Removed before it runs, so an action that throws is not run again. Stepping i back
            // keeps the next entry from being skipped: with A and B waiting, removing A at 0 sets
            // i to -1, the loop raises it to 0, and B is tested there.
            _waits.RemoveAt(i--);
            a();
        }
    }
}
