using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The battle side: the blessings the board's elements bring, and the system that fires them.</summary>
public partial class RewardManager
{
    public RewardEffectSystem? RewardEffectSystem { get; private set; }

    /// <summary>
    /// Every element of the board-id map at its blessing level brings its blessing; the untimed
    /// player bonuses apply at once. A board id listed twice counts once, as look-ups see only its
    /// first pair, so no blessing is brought (and its bonuses applied) twice.
    /// </summary>
    public void EnterMainGamePanel()
    {
        RewardEffectSystem = new RewardEffectSystem(this);
        OverStudyRewardList.Clear();
        if (GameManager.Instance?.elementManager is not { } elements) return;
        var seen = new HashSet<int>();
        foreach (var pair in elements.BoardElementIDToElementInfoIDList)
        {
            if (!seen.Add((int)pair.X)) continue;
            if (elements.GetElementInfoByID((int)pair.Y) is not { } element || element.CurrentLevel < element.PassiveTwoLevel) continue;
            if (GetRewardInfoByID(element.CurrentRewardID) is not { } reward) continue;
            OverStudyRewardList.Add(reward);
            RewardEffectSystem.OnceEffectReward(reward);
        }
        if (OverStudyRewardList.Count > 0) Log.Message("天赋: " + string.Join(", ", OverStudyRewardList.Select(r => r.Name)));
    }

    public void ExitMainGamePanel()
    {
        RewardEffectSystem?.RemoveOnceEffectReward();
        OverStudyRewardList.Clear();
        RewardEffectSystem = null;
    }
}
