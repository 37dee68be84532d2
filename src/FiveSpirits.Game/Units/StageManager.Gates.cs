namespace FiveSpirits.Game;

/// <summary>The map's rules: which stages open when the menu is built, and which may be entered.</summary>
public partial class StageManager
{
    public const string LockedTip = "请先通关前置关卡！";
    public const string FireLevel3Tip = "至少将火精灵升到3级！！";
    public const string FireLevel8Tip = "至少将火精灵升到8级！！";
    public const int FireElementID = 221;

    /// <summary>A locked stage opens once the stage its <c>PreposeID</c> names is cleared.</summary>
    public void UnlockByPrepose()
    {
        foreach (var stage in AllStageInfoList)
            if (!stage.IsUnLock && GetStageInfoByID(stage.PreposeID) is { IsClear: true }) stage.IsUnLock = true;
    }

    /// <summary>
    /// Why the stage cannot be entered now (the tip to show), or null when it can: a locked stage,
    /// and the two teaching gates that ask for a stronger fire element before stages 3 and 8.
    /// </summary>
    public string? EntryRefusal(StageInfo stage)
    {
        if (!stage.IsUnLock) return LockedTip;
        if (stage.IsClear) return null;
        var fire = GameManager.Instance?.elementManager.FindElement(FireElementID);
        if (fire is null) return null;
        if (stage.ID == 3 && fire.CurrentLevel < fire.PassiveOneLevel) return FireLevel3Tip;
        if (stage.ID == 8 && fire.CurrentLevel < fire.SkillLevel) return FireLevel8Tip;
        return null;
    }

    /// <summary>The first unlocked stage not yet cleared, in map order (where a player goes next), or null.</summary>
    public StageInfo? NextStageToPlay() => AllStageInfoList.Find(s => s.IsUnLock && !s.IsClear);
}
