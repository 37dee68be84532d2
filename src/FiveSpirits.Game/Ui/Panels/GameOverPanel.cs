namespace FiveSpirits.Game;

/// <summary>Defeat: the way back to the main menu.</summary>
public sealed class GameOverPanel : BattleResultPanel
{
}
