using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Build index 2: the main menu's scene.</summary>
public sealed class MainMenuScene : IGameScene
{
    public const string SceneName = "MainMenuScene";
    public const int Index = 2;

    public string Name => SceneName;

    public int BuildIndex => Index;

    public void Build(World world)
    {
        SceneParts.AddCamera(world, new Color(0.1f, 0.14f, 0.12f));
        PlaceholderScreen.Build(world, "MainMenuScreen", new Color(0.15f, 0.3f, 0.25f), "五行之灵", "主菜单", "Sprites/UI/Background/MainMenu");
    }
}
