using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Build index 2: the main menu's scene. The menu itself is a panel; its camera widens on tall screens.</summary>
public sealed class MainMenuScene : IGameScene
{
    public const string SceneName = "MainMenuScene";
    public const int Index = 2;

    public string Name => SceneName;

    public int BuildIndex => Index;

    public void Build(World world) => SceneParts.AddCamera(world, new Color(0.1f, 0.14f, 0.12f)).Node.AddComponent<CameraAdjust>();
}
