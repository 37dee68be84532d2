namespace FiveSpirits.Game;

/// <summary>Board-changing effects. The gaps in the numbers are part of the table format.</summary>
public enum ElementSkillType
{
    None = 0,
    CrossEliminate = 1,
    SquareEliminate = 2,
    ElementChange = 3,
    ElementEliminate = 4,
    ElementAdd = 5,
    UpsetBoardElement = 6,
    ToLock = 1001,
    ToBlock = 1002,
    ToBlank = 1003,
    ToBubble = 1004,
    ToUseless = 1005,
    FallStop = 1006,
    Other = 1007,
}
