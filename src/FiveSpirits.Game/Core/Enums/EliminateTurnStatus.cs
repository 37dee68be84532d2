namespace FiveSpirits.Game;

/// <summary>Phase of an elimination turn; kept for the tables, nothing reads it.</summary>
public enum EliminateTurnStatus
{
    Start = 0,
    Progress = 1,
    End = 2,
}
