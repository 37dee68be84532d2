using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// A template of the game's scene data, registered under its resource path (for example
/// "Prefabs/UIPanel/MainGamePanel"). Each one is listed in <see cref="GameTemplates"/>, which
/// start-up registers.
/// </summary>
public interface IGameTemplate
{
    string Path { get; }

    /// <summary>Fills the freshly made root node (already named) with its children and components.</summary>
    void Build(Node root);
}
