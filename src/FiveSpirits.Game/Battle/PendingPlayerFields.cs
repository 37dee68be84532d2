namespace FiveSpirits.Game;

// Temporary: the battle numbers of the player's record that the board reads and writes, until
// the player-state work lands with its own fields (then this file goes).
public partial class PlayerManager
{
    public int TurnCount;
    public int AttackRange;
    public int BlockRange = 1;
    public int AttackValue;
}
