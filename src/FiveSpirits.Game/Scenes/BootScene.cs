using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Build index 0: the two canvases that live for the whole run, then the game root, whose
/// creation makes every manager and moves on to the start scene.
/// </summary>
public sealed class BootScene : IGameScene
{
    public const string SceneName = "BootScene";

    // One tint per board id for the G key: the five elements' colours.
    private static readonly Color[] BoardTints =
    [
        new(0.55f, 0.85f, 0.45f), new(0.95f, 0.45f, 0.3f), new(0.95f, 0.85f, 0.35f), new(0.4f, 0.65f, 0.95f), new(0.7f, 0.9f, 0.95f),
    ];

    public string Name => SceneName;

    public int BuildIndex => 0;

    public void Build(World world)
    {
        SceneParts.AddCamera(world, new Color(0.05f, 0.05f, 0.08f));
        BuildUICanvas(world);
        var other = SceneParts.AddCanvas(world, "OtherCanvas", 0);
        other.AddComponent<DontDestroy>();

        // The canvases must exist before the root: creating the panel manager looks them up.
        var root = world.CreateNode("GameManager");
        root.AddComponent<AudioSource>().Loop = true;
        root.AddComponent<GameManager>().colorList.AddRange(BoardTints);
        root.AddComponent<MenuFocus>();
    }

    private static void BuildUICanvas(World world)
    {
        var canvas = SceneParts.AddCanvas(world, "UICanvas", 0);
        canvas.AddComponent<DontDestroy>();
        foreach (var layer in new[] { "BasicUI", "OverlayUI", "TopUI" }) SceneParts.AddLayer(world, canvas, layer);
    }
}
