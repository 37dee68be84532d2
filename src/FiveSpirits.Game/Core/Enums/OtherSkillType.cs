namespace FiveSpirits.Game;

/// <summary>Effects on the player's own numbers.</summary>
public enum OtherSkillType
{
    None = 0,
    DamageUp = 1,
    ElementRangeUp = 2,
    ReduceSkillCD = 3,
    ReduceSkillMPCost = 4,
    HPChange = 1001,
    MPChange = 1002,
}
