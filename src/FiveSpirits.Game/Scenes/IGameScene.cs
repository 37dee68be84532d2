using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>A scene of the build list: 0 boot, 1 start, 2 main menu, 3 battle.</summary>
public interface IGameScene
{
    string Name { get; }

    int BuildIndex { get; }

    /// <summary>Creates the scene's own root nodes in the world.</summary>
    void Build(World world);
}
