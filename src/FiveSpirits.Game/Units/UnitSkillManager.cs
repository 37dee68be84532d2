namespace FiveSpirits.Game;

public partial class UnitSkillManager
{
}
