namespace FiveSpirits.Game;

public partial class UIManager
{
}
