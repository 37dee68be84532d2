namespace FiveSpirits.Game;

public partial class PlayerManager
{
}
