using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Build index 1, loaded by name at start-up. A press anywhere goes on to the main menu.</summary>
public sealed class StartScene : IGameScene
{
    public const string SceneName = "StartScene";

    public string Name => SceneName;

    public const int Index = 1;

    public int BuildIndex => Index;

    public void Build(World world)
    {
        SceneParts.AddCamera(world, new Color(0.1f, 0.12f, 0.2f));
        var screen = PlaceholderScreen.Build(world, "StartScreen", new Color(0.16f, 0.22f, 0.36f), "五行之灵", "点击开始", "Sprites/UI/Background/Start");
        var background = screen.Find("Img_Background")!;
        background.AddComponent<Button>().OnClick.AddListener(() => SceneManager.Of(world).LoadScene(MainMenuScene.Index));
    }
}
