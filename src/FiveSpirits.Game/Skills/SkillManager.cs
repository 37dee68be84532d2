namespace FiveSpirits.Game;

public partial class SkillManager
{
}
