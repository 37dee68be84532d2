/*
 * Loads the blessing table once, when the manager is constructed, and answers look-ups by id from
 * the lists in memory. Look-ups return the catalogue's own records, not copies, so run-time state
 * such as an effect's Timer is shared by everyone holding that blessing.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The blessing catalogue and the two fixed reward categories; blessings in battle live beside it.</summary>
public partial class RewardManager
{
    public const string RewardFile = "RewardInfo.json";

    public List<RewardInfo> RewardInfoList = [];
    public List<RewardTypeInfo> RewardTypeInfoList = [];
    public List<RewardInfo> CanStudyRewardInfoList = [];

    /// <summary>The blessings active in the current battle.</summary>
    public List<RewardInfo> OverStudyRewardList = [];

    public RewardManager()
    {
        ParseRewardJson();
        RewardTypeInfoList.Add(new RewardTypeInfo(1, "元素替换", "1", "元素替换"));
        RewardTypeInfoList.Add(new RewardTypeInfo(2, "获得天赋", "2", "获得天赋"));
        // Must follow ParseRewardJson, or nothing would be copied. The list is separate, but its
        // entries are the same RewardInfo objects.
        CanStudyRewardInfoList.AddRange(RewardInfoList);
    }

    public void ParseRewardJson()
    {
        foreach (var row in JsonTable.Read(RewardFile)) RewardInfoList.Add(RewardRowReader.Read(row));
    }

    public RewardInfo? GetRewardInfoByID(int id)
    {
        var found = RewardInfoList.Find(r => r.ID == id);
        if (found is null) Log.Error("没有对应id为：" + id + "的奖励");
        return found;
    }

    public RewardTypeInfo? GetRewardTypeInfoByID(int id)
    {
        var found = RewardTypeInfoList.Find(r => r.ID == id);
        if (found is null) Log.Error("没有对应奖励");
        return found;
    }
}
