namespace FiveSpirits.Game;

public partial class RewardManager
{
}
