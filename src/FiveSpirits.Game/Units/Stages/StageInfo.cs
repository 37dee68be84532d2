namespace FiveSpirits.Game;

/// <summary>One stage with its waves. Stages are numbered 1, 2, 3 … in map order.</summary>
public class StageInfo
{
    public int ID;
    public string Name = "";
    public string SpritePath = "";
    public string Introduce = "";
    public int PreposeID;
    public bool IsUnLock;
    public bool IsClear;
    public int RewardGold;
    public int MapID;
    public List<WaveInfo> WaveInfoList = [];
}
