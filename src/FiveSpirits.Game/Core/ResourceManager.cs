using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The number sprites, loaded once at start-up and never changed.</summary>
public partial class ResourceManager
{
    // The stage map's sheets open with two sprites that are not digits.
    private const int StageSheetLeadingSprites = 2;

    public List<Sprite> AttackHPNumList = [];
    public List<Sprite> SelectStageClearNumList = [];
    public List<Sprite> SelectStageLockNumList = [];
    public List<Sprite> TurnCountNumList = [];

    public void LoadResource()
    {
        AttackHPNumList = Sheet("ElementHPAttack", 0);
        SelectStageClearNumList = Sheet("SelectStageClear", StageSheetLeadingSprites);
        SelectStageLockNumList = Sheet("SelectStageLock", StageSheetLeadingSprites);
        TurnCountNumList = Sheet("TurnCount", 0);
    }

    // A missing sheet is logged by the store and leaves the list empty.
    private static List<Sprite> Sheet(string name, int skip) =>
        ResourceStore.Of(World.Current).LoadSpriteSheet(ConstString.SpritesUINumberPath + name)?.Skip(skip).ToList() ?? [];
}
