namespace FiveSpirits.Game;

/// <summary>Where the battle turn stands.</summary>
public enum TurnStageType
{
    PlayerCanHandle = 0,
    ElementEliminate_Fall_Filling = 1,
    ElementEliminate_Fall_Fill_End = 2,
    UnitDoStatus = 3,
    UnitAct = 4,
}
