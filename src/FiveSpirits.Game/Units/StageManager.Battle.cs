namespace FiveSpirits.Game;

public partial class StageManager
{
    /// <summary>The waves of the battle being played.</summary>
    public StageCreateUnitSystem? StageCreateUnitSystem;

    /// <summary>The battle screen opened: a new wave system for its stage.</summary>
    public void EnterMainGamePanel()
    {
        StageCreateUnitSystem = new StageCreateUnitSystem();
        StageCreateUnitSystem.Init();
    }

    public void ExitMainGamePanel() => StageCreateUnitSystem = null;
}
