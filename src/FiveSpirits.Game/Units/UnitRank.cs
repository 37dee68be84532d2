namespace FiveSpirits.Game;

/// <summary>
/// Unit ids run in ranks: the small ones one apart (21001, 21002 …), the large ones from 21020 on
/// five apart. From stage 3 on a wave may send a drawn unit one rank up or down.
/// </summary>
public static class UnitRank
{
    public static int Up(int id) => id < 21020 ? id + 1 : id + 5;

    /// <summary>One rank down; the lowest rank stays where it is.</summary>
    public static int Down(int id) => id > 21020 ? id - 5 : id > 21001 ? id - 1 : id;
}
