namespace FiveSpirits.Game;

/// <summary>One cell entry of a layout: a terrain code, a board id or a unit id, by list.</summary>
public class GridInfo
{
    public int ItemID;
    public int PosX;
    public int PosY;

    public GridInfo()
    {
    }

    public GridInfo(int itemID, int posX, int posY)
    {
        ItemID = itemID;
        PosX = posX;
        PosY = posY;
    }
}
