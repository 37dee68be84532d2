namespace FiveSpirits.Game;

public partial class ElementManager
{
}
