namespace FiveSpirits.Game;

public partial class ResourceManager
{
}
