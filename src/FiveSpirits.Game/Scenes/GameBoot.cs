using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// How the host starts the game: every template and scene of this assembly registered, then the
/// boot scene loaded. A new template goes into <see cref="GameTemplates"/>.
/// </summary>
public static class GameBoot
{
    private static readonly IGameScene[] BuildList = [new BootScene(), new StartScene(), new MainMenuScene(), new BattleScene()];

    public static void Start(World world)
    {
        Register(world);
        SceneManager.Of(world).LoadScene(BootScene.SceneName);
    }

    /// <summary>The build list and the templates, without loading anything.</summary>
    public static void Register(World world)
    {
        var scenes = SceneManager.Of(world);
        foreach (var scene in BuildList)
        {
            var index = scenes.Register(scene.Name, scene.Build);
            if (index != scene.BuildIndex) Log.Error("Scene " + scene.Name + " landed at build index " + index + ", not " + scene.BuildIndex);
        }
        RegisterTemplates(TemplateRegistry.Of(world));
    }

    private static void RegisterTemplates(TemplateRegistry registry)
    {
        foreach (var template in GameTemplates.All) registry.Register(template.Path, template.Build);
    }
}
