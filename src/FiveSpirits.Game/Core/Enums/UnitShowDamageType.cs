namespace FiveSpirits.Game;

/// <summary>Phase of a unit's damage display.</summary>
public enum UnitShowDamageType
{
    None = 0,
    StartShow = 1,
    DoShow = 2,
    EndShow = 3,
}
