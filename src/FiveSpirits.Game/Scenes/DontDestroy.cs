using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Keeps its object across scene changes (the boot scene's canvases); nothing else.</summary>
public sealed class DontDestroy : Component
{
    protected override void Awake() => Node.SurvivesSceneChange = true;
}
