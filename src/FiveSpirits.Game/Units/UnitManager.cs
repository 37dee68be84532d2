namespace FiveSpirits.Game;

public partial class UnitManager
{
}
