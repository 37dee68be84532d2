namespace FiveSpirits.Game;

/// <summary>Save writer and reader. Start-up only creates it: the save is read when the loading screen asks.</summary>
public partial class SaveManager
{
}
