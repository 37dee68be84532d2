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

    /// <summary>Why the game root of this world stopped at start-up (already on screen and in the log), or null.</summary>
    public static string? StartupFailure(World world) =>
        GameManager.Instance is { } root && root.World == world ? root.StartupFailure : null;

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
