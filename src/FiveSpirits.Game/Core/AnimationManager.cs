namespace FiveSpirits.Game;

public partial class AnimationManager
{
}
