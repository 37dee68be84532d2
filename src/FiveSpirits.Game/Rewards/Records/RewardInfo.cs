namespace FiveSpirits.Game;

/// <summary>A blessing ("天赋"): effects that fire at given moments of a battle.</summary>
public class RewardInfo
{
    public int ID;
    public string Name = "";
    public string SpritePath = "";
    public string Introduce = "";
    public List<RewardEffectInfo> RewardEffectList = [];

    public RewardInfo()
    {
    }

    public RewardInfo(int id, string name, string spritePath, string introduce, List<RewardEffectInfo> rewardEffectList)
    {
        ID = id;
        Name = name;
        SpritePath = spritePath;
        Introduce = introduce;
        RewardEffectList = rewardEffectList;
    }
}
