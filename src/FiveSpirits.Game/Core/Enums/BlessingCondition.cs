namespace FiveSpirits.Game;

/// <summary>What an effect tests before it fires.</summary>
public enum BlessingCondition
{
    None = 0,
    TurnTimer = 1,
    EliminateElementID = 2,
    EliminateCount = 3,
    BoardElementCount = 4,
    KillUnit = 5,
    UnitBuff = 6,
    UnitHP = 7,
}
