using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Build index 3: the battle's scene, the world the board and the units live in.</summary>
public sealed class BattleScene : IGameScene
{
    public const string SceneName = "BattleScene";
    public const int Index = 3;

    public string Name => SceneName;

    public int BuildIndex => Index;

    public void Build(World world)
    {
        SceneParts.AddCamera(world, new Color(0.08f, 0.09f, 0.14f));
        SceneParts.AddBackdrop(world, "Sprites/UI/Background/Battle");
        BattleBoardSetup.Build(world);
    }
}
