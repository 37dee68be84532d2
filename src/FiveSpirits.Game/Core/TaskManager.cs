namespace FiveSpirits.Game;

public partial class TaskManager
{
}
