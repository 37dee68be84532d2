namespace FiveSpirits.Game;

public partial class AudioManager
{
}
