namespace FiveSpirits.Game;

/// <summary>When an effect is tried.</summary>
public enum BlessingTiming
{
    None = 0,
    Eliminate = 1,
    TurnStart = 2,
    TurnEnd = 3,
    UseSkill = 4,
    UnitTakeDamage = 5,
    UnitDead = 6,
    UnitCreate = 7,
}
