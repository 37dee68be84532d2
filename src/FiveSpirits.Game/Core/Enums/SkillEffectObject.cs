namespace FiveSpirits.Game;

/// <summary>Which part of a unit skill's effect applies.</summary>
public enum SkillEffectObject
{
    None = 0,
    Unit = 1,
    Element = 2,
    Other = 3,
}
