namespace FiveSpirits.Game;

public partial class SaveManager
{
}
