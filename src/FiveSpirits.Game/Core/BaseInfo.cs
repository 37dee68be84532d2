namespace FiveSpirits.Game;

/// <summary>A plain id, name, introduction and sprite path record.</summary>
public class BaseInfo
{
    public int ID;
    public string Name;
    public string Introduce;
    public string SpritePath;

    public BaseInfo(int id, string name, string introduce, string spritePath)
    {
        ID = id;
        Name = name;
        Introduce = introduce;
        SpritePath = spritePath;
    }
}
