namespace FiveSpirits.Game;

public partial class StageManager
{
}
