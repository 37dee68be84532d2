namespace FiveSpirits.Game;

/// <summary>A reward category; the two there are live in the program, not in a table.</summary>
public class RewardTypeInfo
{
    public int ID;
    public string Name = "";
    public string SpritePath = "";
    public string Introduce = "";

    public RewardTypeInfo()
    {
    }

    public RewardTypeInfo(int id, string name, string spritePath, string introduce)
    {
        ID = id;
        Name = name;
        SpritePath = spritePath;
        Introduce = introduce;
    }
}
