using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The element catalogue: every element with its levels, the effect lists levels copy from, the
/// possessed and shop lists. Catalogue records are the only instances; everyone shares them.
/// </summary>
public partial class ElementManager
{
    public const string ElementEffectFile = "ElementEffectInfo.json";
    public const string ElementFile = "ElementInfo.json";

    private bool _catalogueRead;

    public List<ElementInfo> AllElementInfoList = [];
    public List<ElementEffectInfo> ElementEffectInfoList = [];

    /// <summary>The player's elements in save order; the game root hands over the player's list object.</summary>
    public List<ElementInfo> PossessElementInfoList = [];

    /// <summary>Elements offered for sale; also the player's list object once the root wires it.</summary>
    public List<ElementInfo> CanShopElementInfoList = [];

    public ElementManager()
    {
        Init();
    }

    /// <summary>Reads both tables and fills the shop list. Safe to call again: the tables are read once.</summary>
    public void Init()
    {
        if (_catalogueRead) return;
        _catalogueRead = true;
        ParseElementEffectJson();
        ParseElementJson();
        foreach (var element in AllElementInfoList)
            if (!PossessElementInfoList.Contains(element)) CanShopElementInfoList.Add(element);
        UpdateAllElementLevel();
        RememberTableLevels();
    }

    public void ParseElementEffectJson()
    {
        foreach (var row in JsonTable.Read(ElementEffectFile))
        {
            var id = row.Int("id");
            ElementEffectInfoList.Add(new ElementEffectInfo(id, ElementEffectReader.ReadEffects(row, "具体效果")));
        }
    }

    public void ParseElementJson()
    {
        foreach (var row in JsonTable.Read(ElementFile)) AllElementInfoList.Add(ElementRowReader.Read(row, this));
    }

    /// <summary>
    /// Makes the player's two lists the very lists this manager fills, keeping what is in them and
    /// what this manager already holds, so both owners see one list each.
    /// </summary>
    public void AdoptPlayerLists(List<ElementInfo> possessElementInfoList, List<ElementInfo> canShopElementInfoList)
    {
        MoveInto(PossessElementInfoList, possessElementInfoList);
        MoveInto(CanShopElementInfoList, canShopElementInfoList);
        PossessElementInfoList = possessElementInfoList;
        CanShopElementInfoList = canShopElementInfoList;
    }

    public ElementInfo? GetElementInfoByID(int id)
    {
        var found = FindElement(id);
        if (found is not null) return found;
        foreach (var element in AllElementInfoList) Log.Message(element.ID.ToString());
        Log.Error("id为：" + id + "的元素不存在");
        return null;
    }

    public ElementEffectInfo? GetElementEffectInfoByID(int id) => ElementEffectInfoList.Find(e => e.ID == id);

    public ElementLevelInfo? GetElementLevelInfoByLevel(ElementInfo elementInfo, int level) =>
        elementInfo.elementLevelInfoList.Find(l => l.Level == level);

    public void UpdateAllElementLevel()
    {
        foreach (var element in AllElementInfoList) UpdateOneElementLevel(element);
    }

    public void UpdateOneElementLevel(ElementInfo elementInfo)
    {
        // Every matching entry is applied, so of two entries with one level the later stays.
        foreach (var level in elementInfo.elementLevelInfoList)
            if (level.Level == elementInfo.CurrentLevel) elementInfo.SetByLevelInfo(level);
    }

    internal ElementInfo? FindElement(int id) => AllElementInfoList.Find(e => e.ID == id);

    private static void MoveInto(List<ElementInfo> from, List<ElementInfo> to)
    {
        if (ReferenceEquals(from, to)) return;
        foreach (var element in from)
            if (!to.Contains(element)) to.Add(element);
    }
}
