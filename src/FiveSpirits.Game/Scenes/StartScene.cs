using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Build index 1, loaded by name at start-up: the world behind the title screen, which is a panel.</summary>
public sealed class StartScene : IGameScene
{
    public const string SceneName = "StartScene";
    public const int Index = 1;

    public string Name => SceneName;

    public int BuildIndex => Index;

    public void Build(World world) => SceneParts.AddCamera(world, new Color(0.1f, 0.12f, 0.2f));
}
